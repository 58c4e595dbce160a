/*
 * Checks when a TweenAni starts, pauses and ends its front and back halves, and how its tweeners
 * turn progress into alpha and scale. Build puts a Recorder and a TweenAni on one node, and the
 * animation feeds the recorder its progress as the scene ticks. Run converts seconds to ticks,
 * after which the tests read the recorded progress, the events or the Playing flag. The alpha and
 * scale tests call the tweeners directly.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class TweenAniTests : FrameworkTest
{
    /// <summary>Records what each half hands it.</summary>
    sealed class Recorder : Component, ITweener
    {
        public readonly List<(char Half, float P)> Seen = [];

        public void FrontSet(float p, bool flag) => Seen.Add(('F', p));

        public void BackSet(float p, bool flag) => Seen.Add(('B', p));

        /// <summary>The halves in the order they ran, one letter per change of half.</summary>
        public string Halves()
        {
            // Neighbouring entries of the same half collapse, so F F B B F reads "FBF". A single
            // half that loops therefore stays one letter, and its repeats show in the loop event
            // count.
            var s = new System.Text.StringBuilder();
            foreach (var (h, _) in Seen)
                if (s.Length == 0 || s[^1] != h)
                    s.Append(h);
            return s.ToString();
        }
    }

    /// <summary>
    /// The settings are applied before the animation joins its node and the scene, so a start mode
    /// such as Start or OnEnable already sees them. The extra node enters the scene first, so it is
    /// there when the animation arrives.
    /// </summary>
    static (Scene scene, TweenAni ani, Recorder rec) Build(Action<TweenAni> set, Node? extra = null)
    {
        var scene = new Scene("tweens");
        var node = new Node("tweened");
        var rec = node.Add(new Recorder());
        var ani = new TweenAni
        {
            frontDuration = 0.5f,
            backDuration = 0.5f,
            frontEase = Ease.Linear,
            backEase = Ease.Linear,
        };
        set(ani);
        node.Add(ani);
        if (extra != null)
            scene.Root.Add(extra);
        scene.Root.Add(node);
        return (scene, ani, rec);
    }

    static void Run(Scene scene, float seconds)
    {
        // Sixty ticks make a second. Rounding matters because a product such as 3.05f * 60 can
        // land just under 183, and a bare cast would lose a tick.
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
            scene.Tick();
    }

    /// <summary>
    /// Each half lasts 0.5 s. In 3.05 s a Loop completes six halves, or three cycles, and has just
    /// begun the seventh, hence "FBFBFBF" and 3. SingleLoop counts every half as a cycle, which
    /// makes six. The two one-time modes raise the completed event once and no loop event.
    /// </summary>
    [Theory]
    [InlineData(TweenAni.RunType.Once, TweenAni.RunDir.Front, "FB", 1, 0)]
    [InlineData(TweenAni.RunType.Once, TweenAni.RunDir.Back, "BF", 1, 0)]
    [InlineData(TweenAni.RunType.Loop, TweenAni.RunDir.Front, "FBFBFBF", 0, 3)]
    [InlineData(TweenAni.RunType.SingleOnce, TweenAni.RunDir.Front, "F", 1, 0)]
    [InlineData(TweenAni.RunType.SingleLoop, TweenAni.RunDir.Back, "B", 0, 6)]
    public void RunTypesOrderTheHalvesAndTheirEvents(TweenAni.RunType type, TweenAni.RunDir dir, string halves, int completed, int cycles)
    {
        var (scene, ani, rec) = Build(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.Start;
            a.runType = type;
            a.runDirStart = dir;
        });
        int done = 0,
            loops = 0;
        ani.onCompoleted.AddListener(() => done++);
        ani.oneLoopCompoleted.AddListener(() => loops++);
        Run(scene, 3.05f);
        Assert.Equal(halves, rec.Halves());
        Assert.Equal(completed, done);
        Assert.Equal(cycles, loops);
        // The first half has to reach its end value, not merely come near it before the next
        // begins.
        Assert.Equal(1, rec.Seen.Where(s => s.Half == halves[0]).Max(s => s.P), 3);
    }

    [Fact]
    public void EveryRestartWaitsTheDelayAgain()
    {
        var (scene, ani, rec) = Build(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.Script;
            a.runType = TweenAni.RunType.SingleOnce;
            a.frontDelay = 0.5f;
        });
        scene.Tick();
        for (int i = 0; i < 2; i++)
        {
            ani.Play();
            // Drops the previous run's entries, so the checks below see the new run alone.
            rec.Seen.Clear();
            Run(scene, 0.45f);
            // At 0.45 s the 0.5 s delay is still running. Feeding zero is allowed meanwhile; any
            // progress above it is not.
            Assert.DoesNotContain(rec.Seen, s => s.P > 0);
            // This brings the total to 1.05 s, just past the delay plus the 0.5 s half.
            Run(scene, 0.6f);
            Assert.Equal(1, rec.Seen[^1].P, 3);
        }
    }

    [Fact]
    public void ADurationChangeWaitsForReSetRefrence()
    {
        var (scene, ani, rec) = Build(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.Script;
            a.runType = TweenAni.RunType.SingleOnce;
        });
        scene.Tick();
        ani.Play();
        Run(scene, 0.3f);
        Assert.True(ani.Playing);
        Run(scene, 0.3f);
        Assert.False(ani.Playing);
        // The new duration is counted as a change but not yet used: the next run still finishes
        // within 0.6 s.
        ani.m_FrontDuration = 2;
        Assert.Equal(1, ani.ChangeCount);
        ani.Play();
        Run(scene, 0.6f);
        Assert.Equal(1, rec.Seen[^1].P, 3);
        ani.ReSetRefrence();
        ani.Play();
        Run(scene, 0.6f);
        // With the 2 s duration in force, 0.6 s is about 0.3 of the way.
        Assert.True(rec.Seen[^1].P < 0.5f);
    }

    [Fact]
    public void ARunStartedOnDisableGoesOnWhileHiddenAndOnlyOncePerShowing()
    {
        var (scene, ani, rec) = Build(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.OnDisable;
            a.runType = TweenAni.RunType.SingleOnce;
        });
        scene.Tick();
        Assert.Empty(rec.Seen);
        // Hiding the node starts the run, which keeps advancing while the node is inactive.
        // CanDisable drops to false until the node is shown again.
        ani.Node.Active = false;
        Assert.False(ani.CanDisable);
        Run(scene, 0.6f);
        Assert.Equal(1, rec.Seen[^1].P, 3);
        rec.Seen.Clear();
        // Showing the node re-arms the start, so hiding it a second time plays a full run again.
        ani.Node.Active = true;
        Assert.True(ani.CanDisable);
        ani.Node.Active = false;
        Run(scene, 0.6f);
        Assert.Equal(1, rec.Seen[^1].P, 3);
    }

    [Fact]
    public void StopOnDisablePausesBothHalvesAndOnEnableStartsAfresh()
    {
        var (scene, ani, rec) = Build(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.OnEnable;
            a.StopOnDisable = true;
            a.runType = TweenAni.RunType.SingleOnce;
        });
        Run(scene, 0.25f);
        float reached = rec.Seen[^1].P;
        // A quarter second of a half-second run is about 0.5; the wide range leaves room for a
        // tick or two at the start.
        Assert.InRange(reached, 0.3f, 0.7f);
        ani.Node.Active = false;
        Assert.False(ani.Playing);
        int seen = rec.Seen.Count;
        Run(scene, 0.5f);
        // No new entry at all may arrive while hidden, not even a repeat of the same progress.
        Assert.Equal(seen, rec.Seen.Count);
        ani.Node.Active = true;
        Run(scene, 0.1f);
        // A fresh start is at about 0.2 after 0.1 s, whereas resuming the old run would be near
        // 0.7.
        Assert.True(rec.Seen[^1].P < reached);
    }

    /// <summary>
    /// With start mode None and script play not enabled, Play returns without feeding any tweener.
    /// </summary>
    [Fact]
    public void PlayIsIgnoredUnlessScriptsMayPlay()
    {
        var (scene, ani, rec) = Build(a => a.runTimeFunc = TweenAni.RunTimeFunc.None);
        scene.Tick();
        ani.Play();
        Run(scene, 1);
        Assert.Empty(rec.Seen);
        Assert.False(ani.Playing);
    }

    [Fact]
    public void ATargetTweenAniRelaysTheOuterProgress()
    {
        var inner = new Node("inner");
        var innerRec = inner.Add(new Recorder());
        // The inner animation never starts by itself. The outer one lists it among its tweeners
        // and passes it progress, which it hands on to the recorder on its own node.
        var innerAni = inner.Add(new TweenAni { runTimeFunc = TweenAni.RunTimeFunc.None });
        var (scene, ani, _) = Build(
            a =>
            {
                a.runTimeFunc = TweenAni.RunTimeFunc.Start;
                a.runType = TweenAni.RunType.SingleOnce;
                a.Targets = [inner];
            },
            inner
        );
        Run(scene, 1);
        Assert.Contains(innerAni, ani.Tweeners);
        Assert.Equal(1, innerRec.Seen[^1].P, 3);
        Assert.False(innerAni.Playing);
    }

    [Fact]
    public void ATweenerThatThrowsIsLoggedAndTheRunGoesOn()
    {
        var (scene, ani, _) = Build(a =>
        {
            a.runTimeFunc = TweenAni.RunTimeFunc.Start;
            a.runType = TweenAni.RunType.SingleOnce;
        });
        var scale = new ScaleTweener { ExcludeThis = true };
        scale.Setters += (_, _) => throw new InvalidOperationException("broken setter");
        // This tweener sits on no node, so adding it here is what gets it fed. Its setter throws
        // on every update, yet the run must still reach its completed event.
        ani.AddITweener(scale);
        using var log = new LogCapture();
        int done = 0;
        ani.onCompoleted.AddListener(() => done++);
        Run(scene, 1);
        Assert.Equal(1, done);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("broken setter"));
    }

    /// <summary>
    /// Up to applyAt the alpha stays at the start value; after it, the rest of the half is
    /// stretched to 0..1. With 0.5 and progress 0.75 that gives (0.75 - 0.5) / 0.5 = 0.5, so alpha
    /// is 0.2 + 0.5 * 0.6 = 0.5. At applyAt 1 nothing is left to stretch, and the end value must
    /// appear at progress 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.2f)]
    [InlineData(0.5f, 0.5f, 0.2f)]
    [InlineData(0.5f, 0.75f, 0.5f)]
    [InlineData(0.5f, 1f, 0.8f)]
    [InlineData(1f, 0.99f, 0.2f)]
    [InlineData(1f, 1f, 0.8f)]
    public void AnAlphaTweenerWaitsForItsPointOfTheHalf(float applyAt, float progress, float alpha)
    {
        var node = new Node("faded");
        var fade = node.Add(
            new AlphaTweener
            {
                m_CanvasGroup = node,
                StartAlpha = 0.2f,
                EndAlpha = 0.8f,
                FrontApplyProcess = applyAt,
            }
        );
        fade.FrontSet(progress, false);
        Assert.Equal(alpha, node.Alpha, 3);
    }

    [Fact]
    public void AScaleTweenerThatExcludesItselfScalesOnlyItsTargets()
    {
        var scene = new Scene("scale");
        var node = new Node("self");
        var other = new Node("other") { Active = false };
        scene.Root.Add(node);
        scene.Root.Add(other);
        var scale = node.Add(
            new ScaleTweener
            {
                ExcludeThis = true,
                StartScale = Vector3.Zero,
                EndScale = new(2, 2, 2),
            }
        );
        var seen = new List<Vector3>();
        scale.Setters += (s, _) => seen.Add(s);
        scale.SetTargetsCount(2);
        scale.SetTransform(other, 1);
        // Index 5 lies outside the two slots and must be ignored. Slot 0 stays empty, which the
        // tweener has to tolerate.
        scale.SetTransform(node, 5);
        // Halfway from 0 to 2 is a scale of 1. The true flag also activates the hidden target, and
        // Setters is told once per update, not once per target.
        scale.FrontSet(0.5f, true);
        Assert.Equal(Vector2.One, node.Scale);
        Assert.Equal(Vector2.One, other.Scale);
        Assert.True(other.Active);
        Assert.Equal([Vector3.One], seen);
        scale.BackSet(0.25f, false);
        // The back half runs from end to start: 2 - 0.25 * 2 = 1.5.
        Assert.Equal(new Vector2(1.5f, 1.5f), other.Scale);
    }
}
