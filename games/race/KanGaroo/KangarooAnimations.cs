using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// A kangaroo's five animator states for one tag. Each shows one pose under "pose" and moves the pose node, whose origin is at
/// the feet: a breathing idle, a squashing crouch, a stretched vault, a landing squash and a tumbling fall.
/// </summary>
static class KangarooAnimations
{
    /// <summary>Seconds of one breath when standing, with a blink near its end.</summary>
    const float BreathSeconds = 2.2f;

    /// <summary>Seconds of a whole tumbling turn in a fall.</summary>
    const float TumbleSeconds = 0.6f;

    /// <summary>Seconds of the landing squash.</summary>
    const float LandSeconds = 0.25f;

    public const string Pose = "pose",
        Idle = "pose/idle",
        Lids = "pose/idle/lids",
        Crouch = "pose/crouch",
        Vault = "pose/vault",
        Land = "pose/land",
        Tumble = "pose/tumble";

    static readonly string[] Poses = [Idle, Crouch, Vault, Land, Tumble];

    public static Animator Build(string tag, float crouchSeconds)
    {
        var animator = new Animator();
        animator.Add(Standing(tag));
        animator.Add(Crouching(tag, crouchSeconds));
        animator.Add(Vaulting(tag));
        animator.Add(Landing(tag));
        animator.Add(Tumbling(tag));
        return animator;
    }

    static void Show(AnimationClip clip, string shown)
    {
        foreach (var pose in Poses)
            clip.Add(Track.Active(pose, (0, pose == shown)));
        clip.Add(Track.Rotation(Tumble, (0, 0)));
    }

    static AnimationClip Standing(string tag)
    {
        var clip = new AnimationClip(KangarooAni.Idle + tag, BreathSeconds, loop: true);
        Show(clip, Idle);
        clip.Add(Track.Rotation(Pose, (0, 0)));
        clip.Add(
            Track.Scale(
                Pose,
                (0, Vector2.One),
                (0.7f, new(0.98f, 1.03f)),
                (1.1f, new(0.97f, 1.04f)),
                (1.5f, new(0.99f, 1.01f)),
                (BreathSeconds, Vector2.One)
            )
        );
        clip.Add(Track.Active(Lids, (0, false), (1.9f, true), (2.05f, false)));
        return clip;
    }

    /// <summary>Sinks onto the haunches over the whole crouch, winding up for the vault.</summary>
    static AnimationClip Crouching(string tag, float seconds)
    {
        var clip = new AnimationClip(KangarooAni.Crouch + tag, seconds);
        Show(clip, Crouch);
        clip.Add(Track.Rotation(Pose, (0, 0)));
        clip.Add(Track.Scale(Pose, (0, new(1.04f, 0.96f)), (seconds * 0.7f, new(1.12f, 0.84f)), (seconds, new(1.16f, 0.8f))));
        return clip;
    }

    static AnimationClip Vaulting(string tag)
    {
        var clip = new AnimationClip(KangarooAni.Vault + tag, 0.2f);
        Show(clip, Vault);
        clip.Add(Track.Rotation(Pose, (0, 8), (0.2f, -6)));
        clip.Add(Track.Scale(Pose, (0, new(0.86f, 1.18f)), (0.2f, Vector2.One)));
        return clip;
    }

    static AnimationClip Landing(string tag)
    {
        var clip = new AnimationClip(KangarooAni.Land + tag, LandSeconds);
        Show(clip, Land);
        clip.Add(Track.Rotation(Pose, (0, -10), (LandSeconds, 0)));
        clip.Add(Track.Scale(Pose, (0, Vector2.One), (LandSeconds * 0.6f, new(1.1f, 0.9f)), (LandSeconds, Vector2.One)));
        return clip;
    }

    static AnimationClip Tumbling(string tag)
    {
        var clip = new AnimationClip(KangarooAni.Fall + tag, TumbleSeconds, loop: true);
        Show(clip, Tumble);
        clip.Add(Track.Rotation(Pose, (0, 0)));
        clip.Add(Track.Scale(Pose, (0, Vector2.One)));
        clip.Add(Track.Rotation(Tumble, (0, 0), (TumbleSeconds, -360)));
        return clip;
    }
}
