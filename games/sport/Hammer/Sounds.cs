using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>The high striker's sound player: a lamp coming on, the bell at the top, and the mallet's strike.</summary>
public sealed class Sounds : SoundPlayer<Sounds>
{
    /// <summary>The volume of a lamp's ping.</summary>
    public const float LampVolume = 0.5f;

    public required Clip sca { get; init; }
    public required Clip full { get; init; }
    public required Clip on { get; init; }

    public static void PlayNormal() => Play(s => s.sca, LampVolume);

    public static void PlayFull() => Play(s => s.full);

    public static void PlayOn() => Play(s => s.on);

    static Clip? lamp,
        bell,
        thump;

    /// <summary>A lamp: a short bright ping.</summary>
    public static Clip Lamp =>
        lamp ??= Synth.Sound(Wave.Sine).Pitch(1320).Length(0.09).Adsr(0.002, 0.03, 0.4, 0.05).Gain(0.6).Render("sca");

    /// <summary>The bell at the top: a ringing chord that dies away.</summary>
    public static Clip Bell =>
        bell ??= Synth
            .Sound(Wave.Triangle)
            .Arpeggio("E6 B6 E7", 0.03)
            .Length(1.1)
            .Vibrato(6, 0.08)
            .Adsr(0.002, 0.25, 0.35, 0.7)
            .Gain(0.7)
            .Render("full");

    /// <summary>The mallet on the pad: a deep wooden thump with a knock of noise.</summary>
    public static Clip Thump =>
        thump ??= Synth
            .Sound(Wave.Sine)
            .Sweep(190, 60)
            .Length(0.22)
            .Noise(0.35, lowPass: 1400)
            .Adsr(0.002, 0.08, 0.3, 0.12)
            .Gain(0.9)
            .Render("on");
}
