using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>The archery sound player: a bow's twang and a clay target's pop, heard while the sound switch is on.</summary>
public sealed class Sounds : SoundPlayer<Sounds>
{
    /// <summary>A target knocked down.</summary>
    public required Clip disClip { get; init; }

    /// <summary>A bow released.</summary>
    public required Clip shootClip { get; init; }

    public float audioVolume = 0.8f;

    public static void PlayDis() => Play(s => s.disClip, instance?.audioVolume ?? 1);

    public static void PlayShoot() => Play(s => s.shootClip, instance?.audioVolume ?? 1);

    static Clip? twang,
        pop;

    /// <summary>A bow string let go: a low plucked twang that wobbles as it dies.</summary>
    public static Clip Twang =>
        twang ??= Synth
            .Sound(Wave.Triangle)
            .Sweep(180, 120)
            .Length(0.22)
            .Vibrato(24, 0.25)
            .Noise(0.25, highPass: 2500)
            .Adsr(0.002, 0.05, 0.3, 0.14)
            .Gain(0.85)
            .Render("shoot");

    /// <summary>A clay disc shattering: a bright crack with a crumbling tail.</summary>
    public static Clip Pop =>
        pop ??= Synth
            .Sound(Wave.Square)
            .Sweep(900, 300)
            .Length(0.18)
            .Noise(0.6, highPass: 1400)
            .Mellow(5000)
            .Adsr(0.001, 0.03, 0.25, 0.12)
            .Gain(0.6)
            .Render("dis");
}
