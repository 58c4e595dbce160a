using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>The sword duel's clips, synthesised once, and the player of its two swing results.</summary>
public sealed class FightSounds : Component
{
    static Clip? hit,
        miss,
        walk;

    /// <summary>A blade that lands: a bright clang over a thud.</summary>
    public static Clip Hit =>
        hit ??= Synth.Effect(
            "collision1",
            Wave.Square,
            900,
            260,
            0.3,
            noise: 0.45,
            decay: 0.08,
            sustain: 0.4,
            release: 0.18,
            lowPass: 5000,
            volume: 0.8
        );

    /// <summary>A blade that cuts air: a short rising swish of noise.</summary>
    public static Clip Miss =>
        miss ??= Synth.Effect(
            "collision2",
            Wave.Sine,
            300,
            700,
            0.16,
            noise: 0.8,
            attack: 0.03,
            release: 0.1,
            highPass: 1200,
            lowPass: 6000,
            volume: 0.5
        );

    /// <summary>Footsteps on stone, looped while a fighter walks.</summary>
    public static Clip Walk =>
        walk ??= Synth.Effect(
            "walk",
            Wave.Triangle,
            110,
            80,
            0.18,
            noise: 0.5,
            decay: 0.05,
            sustain: 0.1,
            release: 0.05,
            lowPass: 700,
            volume: 0.52
        );

    /// <summary>The running game's player; none between games.</summary>
    public static FightSounds? instance { get; private set; }

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (instance == this)
            instance = null;
    }

    public static void PlayCollision1() => instance?.PlayOnce(Hit);

    public static void PlayCollision2() => instance?.PlayOnce(Miss);

    void PlayOnce(Clip clip)
    {
        if (ConfigData.IsSound && Scene != null)
            Scene.Audio.Play(clip);
    }
}
