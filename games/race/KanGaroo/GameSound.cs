using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// The kangaroo race's sound player, on its own object: it publishes itself while it lives, and the kangaroos play their
/// leap and landing through it.
/// </summary>
public sealed class GameSound : Component
{
    /// <summary>A vault: a springy boing that bends upward.</summary>
    public static readonly Clip Jump = Synth.Effect(
        "jump",
        Wave.Triangle,
        260,
        720,
        0.2,
        release: 0.07,
        decay: 0.06,
        sustain: 0.65,
        lowPass: 4200,
        volume: 0.5
    );

    /// <summary>A landing: two big feet thumping dry earth.</summary>
    public static readonly Clip Down = Synth.Effect(
        "down",
        Wave.Sine,
        150,
        55,
        0.14,
        noise: 0.45,
        release: 0.07,
        decay: 0.03,
        sustain: 0.45,
        lowPass: 1100,
        volume: 0.85
    );

    public static GameSound? instance { get; private set; }

    public required Clip jumpSound { get; init; }
    public required Clip downSound { get; init; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public static void PlayJumpSound() => instance?.PlayOnce(instance.jumpSound);

    public static void PlayDownSound() => instance?.PlayOnce(instance.downSound);

    void PlayOnce(Clip clip)
    {
        if (ConfigData.IsSound && Scene != null)
            Scene.Audio.Play(clip);
    }
}
