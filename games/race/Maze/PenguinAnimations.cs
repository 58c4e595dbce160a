using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The maze race's animator states: the penguin's idle breath, belly-slide wobble and hurt spin, each showing one pose; the
/// fish's bob; and the icicle gate's rise and fall.
/// </summary>
static class PenguinAnimations
{
    public const string Stand = "stand",
        Slide = "slide",
        Hurt = "hurt",
        Icicles = "icicles";

    /// <summary>Seconds of one breath, of one slide wobble and its lean in degrees, and of the hurt spin's two turns.</summary>
    const float BreathSeconds = 1.6f,
        WobbleSeconds = 0.5f,
        WobbleDegrees = 7,
        SpinSeconds = PenguinBoxMg.HurtSeconds;

    /// <summary>A sunk gate's height and opacity, as parts of a risen one.</summary>
    const float SunkHeight = 0.3f,
        SunkAlpha = 0.5f;

    static readonly string[] Poses = [Stand, Slide, Hurt];

    public static Animator Build(bool isRed)
    {
        string side = isRed ? "red" : "blue";
        var animator = new Animator();
        var idle = new AnimationClip("maze_animation_idle_" + side, BreathSeconds, loop: true);
        Show(idle, Stand);
        idle.Add(Track.Scale(Stand, (0, Vector2.One), (BreathSeconds / 2, new(1.05f, 0.96f)), (BreathSeconds, Vector2.One)));
        animator.Add(idle);
        var move = new AnimationClip("maze_animation_move_" + side, WobbleSeconds, loop: true);
        Show(move, Slide);
        move.Add(Track.Rotation(Slide, (0, -WobbleDegrees), (WobbleSeconds / 2, WobbleDegrees), (WobbleSeconds, -WobbleDegrees)));
        animator.Add(move);
        var hurt = new AnimationClip("maze_animation_damage_" + side, SpinSeconds);
        Show(hurt, Hurt);
        hurt.Add(Track.Rotation(Hurt, (0, 0), (SpinSeconds * 0.8f, 720), (SpinSeconds, 720)));
        hurt.Add(Track.Scale(Hurt, (0, new(1.2f, 1.2f)), (0.2f, Vector2.One)));
        animator.Add(hurt);
        return animator;
    }

    static void Show(AnimationClip clip, string shown)
    {
        foreach (var pose in Poses)
            clip.Add(Track.Active(pose, (0, pose == shown)));
    }

    /// <summary>The fish bobs and wiggles to be seen from afar.</summary>
    public static Animator FishBob()
    {
        const float seconds = 1.2f;
        var clip = new AnimationClip("bob", seconds, loop: true);
        clip.Add(Track.Scale("look", (0, Vector2.One), (seconds / 2, new(1.1f, 1.1f)), (seconds, Vector2.One)));
        clip.Add(Track.Rotation("look", (0, -6), (seconds / 2, 6), (seconds, -6)));
        var animator = new Animator();
        animator.Add(clip);
        return animator;
    }

    /// <summary>The gate's four states: up, down, rising and sinking.</summary>
    public static Animator Gate()
    {
        var sunk = new Vector2(1, SunkHeight);
        float move = MazeThornMg.MoveSeconds;
        var animator = new Animator();
        animator.Add(GateClip(MazeThornMg.OffStateAni, 0.1f, (0, sunk, SunkAlpha)));
        animator.Add(GateClip(MazeThornMg.OnStateAni, 0.1f, (0, Vector2.One, 1)));
        animator.Add(GateClip(MazeThornMg.OnAni, move, (0, sunk, SunkAlpha), (move * 0.7f, new(1, 1.15f), 1), (move, Vector2.One, 1)));
        animator.Add(GateClip(MazeThornMg.OffAni, move, (0, Vector2.One, 1), (move, sunk, SunkAlpha)));
        return animator;
    }

    static AnimationClip GateClip(string name, float seconds, params (float Time, Vector2 Scale, float Alpha)[] keys)
    {
        var clip = new AnimationClip(name, seconds);
        clip.Add(Track.Scale(Icicles, [.. keys.Select(k => (k.Time, k.Scale))]));
        clip.Add(Track.Alpha(Icicles, [.. keys.Select(k => (k.Time, k.Alpha))]));
        return clip;
    }
}
