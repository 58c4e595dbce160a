using Halfsies.Engine;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>The shooting gallery's sound player: a cork's pop and a tin star's clang, heard while the sound switch is on.</summary>
public sealed class Sounds : SoundPlayer<Sounds>
{
    public required Clip shootClip { get; init; }
    public required Clip shootedClip { get; init; }
    public float audioVolume = 0.8f;

    public static void PlayShoot() => Play(s => s.shootClip, instance?.audioVolume ?? 1);

    public static void PlayShooted() => Play(s => s.shootedClip, instance?.audioVolume ?? 1);

    static Clip? pop,
        clang;

    /// <summary>A cork leaving the gun: a quick hollow pop.</summary>
    public static Clip Pop =>
        pop ??= Synth
            .Sound(Wave.Sine)
            .Sweep(520, 180)
            .Length(0.09)
            .Noise(0.45, highPass: 600)
            .Adsr(0.001, 0.03, 0.3, 0.05)
            .Gain(0.8)
            .Render("shoot");

    /// <summary>A tin star struck: a bright metallic clang.</summary>
    public static Clip Clang =>
        clang ??= Synth
            .Sound(Wave.Square)
            .Arpeggio("A5 E6", 0.03)
            .Length(0.3)
            .Mellow(3600)
            .Vibrato(18, 0.15)
            .Adsr(0.001, 0.06, 0.35, 0.18)
            .Gain(0.55)
            .Render("shooted");
}
