/*
 * Checks feedback that plays out over time: toasts, the loading overlay, the scaling pop-up, fades
 * and the button press animation. Time moves only when a test ticks the scene, so Run turns
 * seconds into frames and a test can look just before and just after a deadline. The toast
 * template, TipsUtil.Instance and the audio counter are shared between tests, so each test sets,
 * restores or measures from what it finds there.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class FeedbackTests : FrameworkTest
{
    static void Run(Scene scene, float seconds)
    {
        // Counts 60 frames to the second, so 1.85 s is 111 frames. Rounding matters because the
        // cast alone would drop a frame whenever the float product lands just under a whole
        // number.
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
            scene.Tick();
    }

    [Fact]
    public void AToastPopsInStaysPopsOutAndIsRemoved()
    {
        var (scene, _) = NewScene();
        // Other tests register their own toast; this one uses the kit's.
        Templates.Register(LoadPrefabs.Folder + TipsUtil.TemplateName, Kit.Toast);
        scene.Tick();
        TipsUtil.Instance.Msg("Lack ADS", " ", null, 2);
        var toast = TipsUtil.Instance._InfoTipsFrame!;
        Assert.Same(scene.Canvas, toast.Parent);
        // The checks fall at 0.1 s (popped in to full scale), 1.95 s (still shown), 2.1 s (popped
        // out and hidden) and 4.1 s (destroyed). Hiding and destroying are separate steps, so the
        // node must outlive the first.
        Run(scene, 0.1f);
        Assert.Equal(Vector2.One, toast.Scale);
        Assert.Equal("Lack ADS", toast.Get<InfoTipsFrameScale>()!.text_TipsContent!.Text);
        Run(scene, 1.85f);
        Assert.True(toast.Active, "shown until 2 seconds");
        Run(scene, 0.15f);
        Assert.False(toast.Active, "hidden once it has popped out");
        Assert.False(toast.IsDestroyed);
        Run(scene, 2);
        Assert.True(toast.IsDestroyed, "removed two seconds after the pop-out");
    }

    [Fact]
    public void AToastWithoutTimeStaysAndItsCloseButtonOnlyHidesIt()
    {
        var (scene, _) = NewScene();
        var close = new Node("close") { Size = new(100, 100), Hittable = true };
        Templates.Register(
            LoadPrefabs.Folder + TipsUtil.TemplateName,
            () =>
            {
                // The close node is created outside the factory so that the test can press it
                // later. As one node is shared by every call, this template suits a single toast.
                var t = Kit.Toast();
                t.Add(close);
                t.Get<InfoTipsFrameScale>()!.btnClose = close;
                return t;
            }
        );
        try
        {
            // A time of 0 sets no countdown, so the toast is still shown after 5 seconds. Closing
            // it by hand must only hide it: 5 more seconds pass without the removal that follows a
            // timed pop-out.
            TipsUtil.Instance.Msg("OK", " ", null, 0);
            var toast = TipsUtil.Instance._InfoTipsFrame!;
            Run(scene, 5);
            Assert.True(toast.Active);
            scene.Input.Press(1, Scene.WorldToScreen(close.WorldPosition));
            scene.Tick();
            scene.Input.Release(1);
            Run(scene, 5);
            Assert.False(toast.Active);
            Assert.False(toast.IsDestroyed);
        }
        finally
        {
            // The template registry outlives the test, so the kit's toast goes back even when an
            // assertion fails.
            Templates.Register(LoadPrefabs.Folder + TipsUtil.TemplateName, Kit.Toast);
        }
    }

    [Fact]
    public void NoToastWithoutAParent()
    {
        Platform.CurrentScene = () => null;
        // The singleton may still hold a toast from an earlier test, which would make the final
        // null check meaningless.
        TipsUtil.Instance._InfoTipsFrame = null;
        TipsUtil.Instance.Msg("OK", " ", null, 2);
        Assert.Null(TipsUtil.Instance._InfoTipsFrame);
    }

    [Fact]
    public void APopUpWithoutItsPanelLogsAndKeepsItsState()
    {
        var (scene, host) = NewScene();
        // The panel is left unset, so ScaleMenu has nothing to scale. It must log an error naming
        // the field and leave its mark false, so the state does not claim a menu that never
        // opened.
        var popUp = host.Node.Add(new Global_baseScalePopUp());
        using var log = new LogCapture();
        popUp.ScaleMenu();
        Assert.False(popUp._IsScaleMark);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("_NeedScaleGameObject"));
    }

    /// <summary>
    /// A time of 15 is tried on both sides of its deadline, at 894 and 906 frames. A time of 0
    /// means no limit, so the overlay still shows after 30 seconds, while a negative time hides it
    /// within 3 frames.
    /// </summary>
    [Theory]
    [InlineData(15, 14.9f, true)]
    [InlineData(15, 15.1f, false)]
    [InlineData(0, 30, true)]
    [InlineData(-1, 0.05f, false)]
    public void TheOverlayHidesWhenItsTimeRunsOut(float time, float after, bool shown)
    {
        var (scene, _) = NewScene();
        var overlay = Kit.Spinner();
        scene.Canvas.Add(overlay.Node);
        scene.Tick();
        overlay.OnShow(time);
        Run(scene, after);
        Assert.Equal(shown, overlay.mainBox.Active);
        Assert.Equal(shown, overlay.IsShowLoad);
        Assert.Same(overlay, LoadBoxMg.Instance);
    }

    /// <summary>
    /// Zero has two meanings: passed to OnShow it sets no limit, but reached by counting down it
    /// must hide the overlay. The time left is therefore not enough by itself to tell the two
    /// apart.
    /// </summary>
    [Fact]
    public void AnOverlayWhoseTimeRunsDownToExactlyZeroHides()
    {
        var (scene, _) = NewScene();
        var overlay = Kit.Spinner();
        scene.Canvas.Add(overlay.Node);
        scene.Tick();
        // One frame's time, less one frame, is exactly 0.
        overlay.OnShow(scene.Clock.DeltaTime);
        Run(scene, 0.1f);
        Assert.False(overlay.mainBox.Active);
    }

    /// <summary>
    /// Whole steps of 50 ms fit twice into 120 ms, so alpha goes 1, 0.5, 0 and the spare 20 ms add
    /// no step. 30 ms is shorter than a step and still gets one, straight to the end value. The
    /// third case fades in, from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(120, 0, new[] { 0.5f, 0f })]
    [InlineData(30, 0, new[] { 0f })]
    [InlineData(100, 1, new[] { 0.5f, 1f })]
    public void AFadeGoesInEqualStepsFiftyMillisecondsApart(int ms, float end, float[] steps)
    {
        var (scene, host) = NewScene();
        // Timers must follow this scene's clock, or they would not move with its ticks. In the
        // loop the scene ticks first so that AdvanceTime sees the new frame's time.
        TimerMgr.Instance.Bind(scene.Clock);
        var node = new Node("faded") { Alpha = 1 - end };
        host.Node.Add(node);
        bool done = false;
        EffectUtils.Instance.Fade(node, ms, end, () => done = true);
        var seen = new List<float>();
        for (int i = 0; i < 60 && !done; i++)
        {
            float before = node.Alpha;
            scene.Tick();
            TimerMgr.Instance.AdvanceTime();
            // Only frames that change alpha are recorded, so the list holds the fade's steps and
            // not its frames.
            if (node.Alpha != before)
                seen.Add(node.Alpha);
        }
        Assert.True(done);
        Assert.Equal(steps.Length, seen.Count);
        for (int i = 0; i < steps.Length; i++)
            Assert.Equal(steps[i], seen[i], 3);
    }

    [Fact]
    public void APressedButtonAlwaysReturnsToItsScale()
    {
        var (scene, _) = NewScene();
        SoundUtil.Instance.Init();
        // The player's count carries over from earlier tests, so the test compares against a
        // starting value.
        int played = Platform.Audio.PlayedCount;
        var button = new Node("button") { Size = new(200, 100), Scale = new(1.5f, 1.5f) };
        button.Add(new ScaleAni());
        scene.Canvas.Add(button);
        scene.Tick();
        var at = Scene.WorldToScreen(button.WorldPosition);
        // The second press lands 0.1 s after the first release, while the button is still off its
        // own scale. If the animation took that passing scale as its resting one, the button would
        // end below 1.5.
        for (int i = 0; i < 2; i++)
        {
            scene.Input.Press(1, at);
            scene.Tick();
            scene.Input.Release(1);
            Run(scene, 0.1f);
        }
        Assert.True(button.Scale.X < 1.5f);
        Run(scene, 1);
        Assert.Equal(1.5f, button.Scale.X, 3);
        Assert.Equal(played + 2, Platform.Audio.PlayedCount);
    }
}
