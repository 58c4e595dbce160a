using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The monkey's six animator states. Each shows one of the poses under "pose" and moves the pose node, whose origin is at
/// the feet, so a teetering monkey rocks on the log.
/// </summary>
static class MonkeyAnimations
{
    /// <summary>Seconds of one breath when standing, with a blink near its end.</summary>
    const float BreathSeconds = 2.4f;

    /// <summary>Seconds of one rock while teetering, and the lean's range in degrees.</summary>
    const float TeeterSeconds = 0.7f,
        TeeterMinDegrees = 6,
        TeeterMaxDegrees = 18;

    /// <summary>Seconds of a whole tumbling turn in a free fall.</summary>
    const float TumbleSeconds = 0.55f;

    public const string Pose = "pose",
        Idle = "pose/idle",
        Lids = "pose/idle/lids",
        Leap = "pose/leap",
        Teeter = "pose/teeter",
        Tumble = "pose/tumble";

    static readonly string[] Poses = [Idle, Leap, Teeter, Tumble];

    public static Animator Build()
    {
        var animator = new Animator();
        animator.Add(Standing());
        animator.Add(Leaping(EMonkeyAni.monkey_animation_jump_red, 0.4f, new(0.82f, 1.2f)));
        animator.Add(Leaping(EMonkeyAni.monkey_animation_whereabouts_red, 0.1f, new(1.12f, 0.9f)));
        animator.Add(Teetering(EMonkeyAni.monkey_animation_balance01_red, 1));
        animator.Add(Teetering(EMonkeyAni.monkey_animation_balance02_red, -1));
        animator.Add(Tumbling());
        return animator;
    }

    /// <summary>Shows one pose and hides the others.</summary>
    static void Show(AnimationClip clip, string shown)
    {
        foreach (var pose in Poses)
            clip.Add(Track.Active(pose, (0, pose == shown)));
    }

    static void Still(AnimationClip clip, bool keepScale = false)
    {
        clip.Add(Track.Rotation(Pose, (0, 0)));
        if (!keepScale)
            clip.Add(Track.Scale(Pose, (0, Vector2.One)));
        clip.Add(Track.Rotation(Tumble, (0, 0)));
    }

    static AnimationClip Standing()
    {
        var clip = new AnimationClip(nameof(EMonkeyAni.monkey_animation_idle), BreathSeconds, loop: true);
        Show(clip, Idle);
        Still(clip, keepScale: true);
        clip.Add(
            Track.Scale(
                Pose,
                (0, new(1.06f, 0.92f)),
                (0.25f, Vector2.One),
                (0.8f, new(0.985f, 1.02f)),
                (1.2f, new(0.97f, 1.04f)),
                (1.6f, new(0.985f, 1.02f)),
                (BreathSeconds, Vector2.One)
            )
        );
        clip.Add(Track.Active(Lids, (0, false), (2.15f, true), (2.3f, false)));
        return clip;
    }

    /// <summary>A stretch out of the squash it leaves from, over <paramref name="seconds"/>.</summary>
    static AnimationClip Leaping(EMonkeyAni name, float seconds, Vector2 stretch)
    {
        var clip = new AnimationClip(name.ToString(), seconds);
        Show(clip, Leap);
        Still(clip, keepScale: true);
        clip.Add(Track.Scale(Pose, (0, stretch), (seconds, Vector2.One)));
        return clip;
    }

    /// <summary>Rocks on one end of the log: <paramref name="side"/> 1 leans left, -1 right.</summary>
    static AnimationClip Teetering(EMonkeyAni name, float side)
    {
        var clip = new AnimationClip(name.ToString(), TeeterSeconds, loop: true);
        Show(clip, Teeter);
        clip.Add(Track.Scale(Pose, (0, new Vector2(side, 1))));
        clip.Add(Track.Rotation(Tumble, (0, 0)));
        float mid = (TeeterMinDegrees + TeeterMaxDegrees) / 2;
        clip.Add(
            Track.Rotation(
                Pose,
                (0, side * TeeterMinDegrees),
                (TeeterSeconds / 4, side * mid),
                (TeeterSeconds / 2, side * TeeterMaxDegrees),
                (TeeterSeconds * 3 / 4, side * mid),
                (TeeterSeconds, side * TeeterMinDegrees)
            )
        );
        return clip;
    }

    static AnimationClip Tumbling()
    {
        var clip = new AnimationClip(nameof(EMonkeyAni.monkey_animation_fall_red), TumbleSeconds, loop: true);
        Show(clip, Tumble);
        clip.Add(Track.Rotation(Pose, (0, 0)));
        clip.Add(Track.Scale(Pose, (0, Vector2.One)));
        clip.Add(Track.Rotation(Tumble, (0, 0), (TumbleSeconds, 360)));
        return clip;
    }
}
