/*
 * Checks TweenAni by counting finished halves, and the alpha, position and scale tweeners by the
 * values they set. Run builds a scene whose single node holds a Recorder and an animation with
 * tenth-second halves, and collects the completion events in a list. The tests tick the scene a
 * counted number of times, at six ticks to a half, and then read the recorder and that list. The
 * relay and tweener tests build their own scenes.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests.Tweening;

public class TweenAniTests : FrameworkTest
{
    /// <summary>Writes down every progress it is fed, half by half.</summary>
    sealed class Recorder : Component, ITweener
    {
        public readonly List<(char Half, float P)> Fed = [];

        public void FrontSet(float frontProcess, bool enterActiveOnRun) => Fed.Add(('F', frontProcess));

        public void BackSet(float frontProcess, bool enterActiveOnRun) => Fed.Add(('B', frontProcess));

        /// <summary>The halves in the order they ran, one letter a half.</summary>
        public string Halves()
        {
            var s = new System.Text.StringBuilder();
            // A letter is added when a half feeds its end value, within a small tolerance.
            // Unfinished halves leave no letter, and a repeated half gives one for each pass, as
            // in "BBB".
            for (int i = 0; i < Fed.Count; i++)
                if (Fed[i].P >= 1 - 1e-4f)
                    s.Append(Fed[i].Half);
            return s.ToString();
        }
    }

    static (Scene scene, TweenAni ani, Recorder rec, List<string> events) Run(Action<TweenAni> setUp)
    {
        var scene = new Scene("tweens");
        var rec = new Recorder();
        var ani = new TweenAni
        {
            frontDuration = 0.1f,
            backDuration = 0.1f,
            frontEase = Ease.Linear,
            backEase = Ease.Linear,
        };
        // The caller's settings go in before the node joins the scene, because a start mode such
        // as Awake takes effect from then on.
        setUp(ani);
        var events = new List<string>();
        ani.onCompoleted.AddListener(() => events.Add("done"));
        // The number is the count of halves finished when the event fires. "loop2" thus proves
        // that the end value of the second half was fed before the event was raised.
        ani.oneLoopCompoleted.AddListener(() => events.Add("loop" + rec.Halves().Length));
        scene.Root.Add(new Node("anim") { rec, ani });
        return (scene, ani, rec, events);
    }

    /// <summary>
    /// Loop raises its event after each pair of halves, so the counts go 2, 4, 6; SingleLoop raises
    /// it after every half, so they go 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(TweenAni.RunType.Once, TweenAni.RunDir.Front, "FB", "done")]
    [InlineData(TweenAni.RunType.Once, TweenAni.RunDir.Back, "BF", "done")]
    [InlineData(TweenAni.RunType.SingleOnce, TweenAni.RunDir.Back, "B", "done")]
    [InlineData(TweenAni.RunType.Loop, TweenAni.RunDir.Front, "FBFBFB", "loop2 loop4 loop6")]
    [InlineData(TweenAni.RunType.SingleLoop, TweenAni.RunDir.Back, "BBB", "loop1 loop2 loop3")]
    public void RunTypesPlayTheirHalvesInOrderAndFireTheirEvents(TweenAni.RunType type, TweenAni.RunDir start, string halves, string events)
    {
        var (scene, _, rec, fired) = Run(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.Awake;
            a.runType = type;
            a.runDirStart = start;
        });
        // Six halves of six ticks, plus three ticks of slack for the start.
        for (int i = 0; i < 6 * 6 + 3; i++)
            scene.Tick();
        // A loop may have gone further than the expected text, so only its beginning is compared;
        // the one-time modes must match in full below.
        Assert.StartsWith(halves, rec.Halves());
        if (type is TweenAni.RunType.Once or TweenAni.RunType.SingleOnce)
            Assert.Equal(halves, rec.Halves());
        Assert.StartsWith(events, string.Join(" ", fired));
        // Progress must stay within 0 to 1, apart from rounding, even when a tick overshoots the
        // end of a half.
        Assert.DoesNotContain(rec.Fed, f => f.P < -1e-4f || f.P > 1 + 1e-4f);
    }

    [Fact]
    public void EveryRestartWaitsForTheDelayAgainAndLateDurationChangesWaitForAReset()
    {
        var (scene, ani, rec, _) = Run(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.Script;
            a.runType = TweenAni.RunType.SingleOnce;
            a.frontDelay = 0.5f;
        });
        ani.Play();
        // The 0.5 s delay is 30 ticks, so after 29 anything fed so far must be zero.
        for (int i = 0; i < 29; i++)
            scene.Tick();
        Assert.All(rec.Fed, f => Assert.Equal(0, f.P));
        // At 37 ticks the delay and the six ticks of the half are over, with one to spare.
        for (int i = 0; i < 8; i++)
            scene.Tick();
        Assert.Equal("F", rec.Halves());

        rec.Fed.Clear();
        // Changing the duration alone leaves the next run at the old 0.1 s, so it still finishes
        // within 37 ticks.
        ani.m_FrontDuration = 1;
        ani.Play();
        for (int i = 0; i < 29 + 8; i++)
            scene.Tick();
        Assert.Equal("F", rec.Halves());

        rec.Fed.Clear();
        ani.ReSetRefrence();
        ani.Play();
        for (int i = 0; i < 29 + 8; i++)
            scene.Tick();
        // After the reset the half takes 60 ticks; 37 ticks cover the delay and about seven of
        // them, so no half has finished.
        Assert.Equal("", rec.Halves());
        // The one duration change was counted once, and neither the reset nor the replays altered
        // the count.
        Assert.Equal(1, ani.ChangeCount);
    }

    /// <summary>
    /// In the first case hiding starts the run, and ten ticks are enough to finish it while hidden.
    /// In the second the run began on enable and is stopped by hiding after one tick, so it never
    /// reaches its end.
    /// </summary>
    [Theory]
    [InlineData(false, "F")]
    [InlineData(true, "")]
    public void HidingStartsARunThatPlaysOnUnlessHidingStopsIt(bool stopOnDisable, string halves)
    {
        var (scene, ani, rec, _) = Run(a =>
        {
            a.runTimeFunc = stopOnDisable ? TweenAni.RunTimeFunc.OnEnable : TweenAni.RunTimeFunc.OnDisable;
            a.runType = TweenAni.RunType.SingleOnce;
            a.StopOnDisable = stopOnDisable;
        });
        scene.Tick();
        ani.Node.Active = false;
        for (int i = 0; i < 10; i++)
            scene.Tick();
        Assert.Equal(halves, rec.Halves());
        // CanDisable is used up when hiding starts a run and stays true when hiding merely stops
        // one.
        Assert.Equal(!stopOnDisable, !ani.CanDisable);
    }

    [Fact]
    public void PlayIsIgnoredUnlessScriptedOrAllowed()
    {
        var (scene, ani, rec, _) = Run(a => a.runTimeFunc = TweenAni.RunTimeFunc.None);
        ani.Play();
        scene.Tick();
        Assert.Empty(rec.Fed);
        Assert.False(ani.Playing);
        // This flag lets Play through although the start mode is still None.
        ani.CanScriptPlay = true;
        ani.Play();
        scene.Tick();
        Assert.NotEmpty(rec.Fed);
        Assert.True(ani.Playing);
    }

    [Fact]
    public void AThrowingTweenerIsLoggedAndTheNextUpdateFeedsAllAgain()
    {
        using var log = new LogCapture();
        var (scene, ani, rec, _) = Run(a => a.runTimeFunc = TweenAni.RunTimeFunc.Start);
        int calls = 0;
        // The counter makes the first front update throw and lets later ones pass, so the recorder
        // must have been fed despite the fault.
        ani.AddITweener(new Thrower(() => calls++ == 0));
        for (int i = 0; i < 4; i++)
            scene.Tick();
        Assert.True(log.Count(LogLevel.Error) >= 1);
        Assert.NotEmpty(rec.Fed);
    }

    /// <summary>
    /// Not a component, so the animation gets it through AddITweener. The delegate is asked on each
    /// front update, which lets a test choose which one fails.
    /// </summary>
    sealed class Thrower(Func<bool> throwNow) : ITweener
    {
        public void FrontSet(float frontProcess, bool enterActiveOnRun)
        {
            if (throwNow())
                throw new InvalidOperationException("tweener fault");
        }

        public void BackSet(float frontProcess, bool enterActiveOnRun) { }
    }

    [Fact]
    public void AnOuterAniRelaysItsProgressToAnInnerOnesTweeners()
    {
        var scene = new Scene("relay");
        var innerRec = new Recorder();
        var leaf = new Node("leaf") { innerRec };
        // The recorder sits on a third node, so progress has to travel from outer through inner to
        // the leaf that inner targets.
        var inner = new TweenAni { Targets = [leaf] };
        var innerNode = new Node("inner") { inner };
        var outer = new TweenAni
        {
            runTimeFunc = TweenAni.RunTimeFunc.Awake,
            runType = TweenAni.RunType.SingleOnce,
            frontDuration = 0.1f,
            Targets = [innerNode],
        };
        // The outer animation starts on Awake, so the nodes it relays to enter the scene first.
        scene.Root.Add(leaf);
        scene.Root.Add(innerNode);
        scene.Root.Add(new Node("outer") { outer });
        for (int i = 0; i < 10; i++)
            scene.Tick();
        Assert.Equal("F", innerRec.Halves());
        Assert.False(inner.Playing);
    }

    [Fact]
    public void TweenersMapProgressOntoAlphaPositionAndScale()
    {
        var scene = new Scene("tweeners");
        var node = new Node("n");
        // No canvas group is assigned, so the tweener has to act on the node it is added to.
        var alpha = new AlphaTweener
        {
            StartAlpha = 1,
            EndAlpha = 0,
            FrontApplyProcess = 0.5f,
        };
        var move = new RectMoveTweener { StartPos = new(0, 0, 9), EndPos = new(100, 50, 9) };
        var other = new Node("other");
        var scale = new ScaleTweener
        {
            ExcludeThis = true,
            StartScale = Vector3.Zero,
            EndScale = new(2, 2, 2),
        };
        var told = new List<Vector3>();
        scale.Setters += (v, _) => told.Add(v);
        node.Add(alpha);
        node.Add(move);
        node.Add(scale);
        scene.Root.Add(node);
        scene.Root.Add(other);
        scale.SetTargetsCount(2);
        scale.SetTransform(other, 1);
        // Slot 5 does not exist in a list of two, so this call must change nothing.
        scale.SetTransform(other, 5);

        alpha.FrontSet(0.4f, false);
        Assert.Equal(1, node.Alpha);
        alpha.FrontSet(0.75f, false);
        // Progress 0.75 is halfway through what remains after 0.5, so alpha is halfway from 1 to
        // 0.
        Assert.Equal(0.5f, node.Alpha, 3);
        alpha.FrontSet(1, false);
        Assert.Equal(0, node.Alpha, 3);
        // The back half runs from 0 up to 1 and is not held back by the front threshold; if it
        // were, alpha would still be 0 here.
        alpha.BackSet(0.5f, false);
        Assert.Equal(0.5f, node.Alpha, 3);

        move.FrontSet(0.5f, false);
        // Halfway to (100, 50) is (50, 25); the z value of 9 has no place in the node's
        // two-dimensional position.
        Assert.Equal(new Vector2(50, 25), node.Position);
        move.BackSet(1, false);
        Assert.Equal(Vector2.Zero, node.Position);

        other.Active = false;
        // The true flag wakes the hidden target before it is shown at scale 1, halfway from 0 to
        // 2.
        scale.FrontSet(0.5f, true);
        Assert.Equal(Vector2.One, node.Scale);
        Assert.Equal(Vector2.One, other.Scale);
        Assert.True(other.Active);
        Assert.Equal([new Vector3(1, 1, 1)], told);
        // A smaller count shortens the target list to one slot.
        scale.SetTargetsCount(1);
        Assert.Single(scale.ScriptSetTargets!);
    }
}
