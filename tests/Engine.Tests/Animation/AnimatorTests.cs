/*
 * Drives an Animator with four small clips over a body and its arm, and checks poses, events,
 * layers and speed at chosen moments. Stage builds a fresh scene for each test and Run moves it on
 * by whole frames, so the expected numbers follow from the clips' key times. Events are gathered
 * in a list in the order they fire.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Animation;

public class AnimatorTests
{
    static void Run(Scene scene, float seconds)
    {
        // Rounded, because a product such as 0.1 times the frame rate may fall just under a whole
        // number, and a plain cast would then lose a frame.
        int frames = (int)MathF.Round(seconds * scene.Clock.FrameRate);
        for (int i = 0; i < frames; i++)
            scene.Tick();
    }

    static (Scene scene, Node body, Node arm, Animator animator, List<string> events) Stage()
    {
        var scene = new Scene("animators");
        var arm = new Node("arm");
        var body = new Node("body") { arm };
        var animator = new Animator
        {
            new AnimationClip("idle", 1, loop: true)
            {
                Track.Scale("", (0, Vector2.One), (0.5f, new(1.1f, 0.9f)), (1, Vector2.One)),
                { 0, "breath" },
            },
            new AnimationClip("run", 0.4f, loop: true)
            {
                Track.Position("arm", (0, new(0, 0)), (0.2f, new(0, 10)), (0.4f, new(0, 0))),
                Track.Rotation("arm", (0, 0f), (0.4f, 360f)),
                { 0.1f, "step" },
                { 0.3f, "step" },
            },
            new AnimationClip("boom", 0.5f) { Track.Alpha("", (0, 1f), (0.5f, 0f)), { 0.5f, "end" } },
            new AnimationClip("wave", 0.5f, loop: true) { Track.Position("arm", (0, new(50, 0)), (0.5f, new(50, 0))) },
        };
        // The body joins the scene last, after the listener is attached, so that an event at time
        // 0 of the first clip is not missed.
        body.Add(animator);
        var events = new List<string>();
        animator.OnEvent += events.Add;
        scene.Root.Add(body);
        return (scene, body, arm, animator, events);
    }

    [Fact]
    public void TheFirstStatePlaysByItselfAndLoopingStatesReportEveryLap()
    {
        var (scene, body, arm, animator, events) = Stage();
        Assert.Equal("idle", animator.CurrentState);
        Run(scene, 0.5f);
        Assert.Equal(1.1f, body.Scale.X, 3);
        // Now 2.5 s into a clip of one second, with its event at time 0 of each lap: at 0, 1 and 2
        // s, so three in all.
        Run(scene, 2);
        Assert.Equal(["breath", "breath", "breath"], events);
        Assert.True(animator.IsPlaying("idle"));

        events.Clear();
        animator.Play("run");
        Run(scene, 0.1f);
        Assert.Equal(5, arm.Y, 2);
        Run(scene, 1.1f); // three laps of 0.4 s
        // 1.2 s in all makes three laps with two steps each. NormalizedTime counts whole laps, so
        // it reads 3 and does not return to 0.
        Assert.Equal(6, events.Count);
        Assert.Equal(3, animator.NormalizedTime, 2);
        Assert.Equal(0, arm.Y, 2);
    }

    [Fact]
    public void AStatePlayedOnceStopsAtItsEndAndReportsTheEndOnce()
    {
        var (scene, body, _, animator, events) = Stage();
        // Hiding the body from inside its own event must neither break the running frame nor
        // report the end twice.
        animator.OnEvent += e =>
        {
            if (e == "end")
                body.Active = false;
        };
        animator.Play("boom");
        Run(scene, 0.25f);
        Assert.True(animator.IsPlaying("boom"));
        Assert.Equal(0.5f, body.Alpha, 2);
        Run(scene, 0.5f);
        Assert.False(animator.IsPlaying("boom"));
        Assert.Equal(["end"], events);
        Assert.Equal(0, body.Alpha, 3);
        Assert.Equal(0, scene.Animators.Count); // hidden, so no longer run
        body.Active = true;
        // Play sets the pose at once: alpha is 0.5 here without another tick.
        animator.Play("boom", normalizedTime: 0.5f);
        Assert.Equal(0.5f, body.Alpha, 3);
    }

    [Fact]
    public void TheSecondLayerCoversTheBaseAndUncoversItWhenStopped()
    {
        var (scene, _, arm, animator, _) = Stage();
        animator.Play("run");
        animator.Play("wave", layer: 1);
        Run(scene, 0.1f);
        Assert.Equal(new Vector2(50, 0), arm.Position);
        Assert.Equal("wave", animator.StateOf(1));
        Assert.Equal("run", animator.CurrentState);
        Assert.Equal(90, arm.Rotation, 1); // a property only the base animates still moves

        animator.SetLayerWeight(1, 0.5f);
        Run(scene, 0.1f); // at 0.2 s of "run" the arm is at (0, 10)
        // Half of the base's (0, 10) and half of the wave's (50, 0) give (25, 5).
        Assert.Equal(new Vector2(25, 5), arm.Position);

        animator.Stop(1);
        Run(scene, 0.1f);
        // At 0.3 s of "run" the arm is halfway back from 10 to 0, and x returns to the base's 0.
        Assert.Equal(5, arm.Y, 2);
        Assert.Equal(0, arm.X, 3);
        Assert.Throws<ArgumentException>(() => animator.Play("fly"));
    }

    [Fact]
    public void SpeedScalesTimeAndAStateChangedInAnEventStopsTheOldOnesEvents()
    {
        var (scene, _, _, animator, events) = Stage();
        animator.Speed = 2;
        animator.Play("run");
        animator.OnEvent += e =>
        {
            if (e == "step")
                animator.Play("idle");
        };
        Run(scene, 0.05f); // 0.1 s of clip time
        // The handler leaves "run" at its first step, so the step at 0.3 s never comes.
        Assert.Equal(["step"], events);
        Assert.Equal("idle", animator.CurrentState);
        animator.Speed = 0;
        float before = animator.NormalizedTime;
        Run(scene, 1);
        Assert.Equal(before, animator.NormalizedTime);
    }
}
