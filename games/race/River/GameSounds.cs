using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race.River;

/// <summary>The river crossing's sound component: the splash and the crash, played from anywhere through the live one.</summary>
public sealed class GameSounds : Component
{
    public static GameSounds? instance { get; private set; }

    public required Clip collision1Sound { get; init; }
    public required Clip collision2Sound { get; init; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public static void PlayWater() => Play(instance?.collision1Sound);

    public static void PlayCar() => Play(instance?.collision2Sound);

    static void Play(Clip? clip)
    {
        if (clip != null && ConfigData.IsSound)
            instance!.Scene?.Audio.Play(clip);
    }

    static Clip? water,
        car,
        walk;

    /// <summary>Into the river: a falling gurgle in a wash of noise.</summary>
    public static Clip Water =>
        water ??= Synth.Effect("water", Wave.Sine, 640, 140, 0.5, noise: 0.55, decay: 0.15, sustain: 0.5, release: 0.2, lowPass: 2000);

    /// <summary>Under a car: a squeaky honk and a thump.</summary>
    public static Clip Car =>
        car ??= Synth.Effect(
            "car",
            Wave.Square,
            880,
            200,
            0.3,
            noise: 0.35,
            decay: 0.08,
            sustain: 0.5,
            release: 0.12,
            lowPass: 3000,
            volume: 0.8
        );

    /// <summary>Little feet: soft ticks, looped while the crosser walks.</summary>
    public static Clip Walk =>
        walk ??= Synth.Effect(
            "walk",
            Wave.Triangle,
            520,
            300,
            0.22,
            noise: 0.3,
            decay: 0.05,
            sustain: 0,
            release: 0.01,
            lowPass: 2500,
            volume: 0.4
        );
}
