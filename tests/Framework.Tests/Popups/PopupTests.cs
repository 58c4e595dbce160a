/*
 * Drives the toasts, folding panels, loading overlay, fades, press animations and pointer events
 * frame by frame and checks their state at chosen moments. Most tests build a scene, start an
 * effect, advance it through Seconds and then look at the nodes. The fade test instead replaces
 * the clock of the shared TimerMgr and advances it by hand. Times are picked just before and just
 * after a change, so altering a duration or the frame rate moves the checks as well.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests.Popups;

public class PopupTests : FrameworkTest
{
    /// <summary>
    /// Turns seconds into ticks at 60 frames a second, rounded to the nearest frame, because a
    /// product such as 0.15 * 60 may fall just short of 9 in floating point.
    /// </summary>
    static void Seconds(Scene scene, float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
            scene.Tick();
    }

    /// <summary>
    /// The waits add up: 6 frames reach 0.1 s, when the toast has full size; 117 reach 1.95 s,
    /// still inside its 2 s; 126 reach 2.1 s, popped out and inactive but not destroyed; 240 reach
    /// 4 s, when the node is gone.
    /// </summary>
    [Fact]
    public void AToastPopsInStaysItsTimePopsOutAndIsRemovedTwoSecondsLater()
    {
        var (scene, _) = NewScene();
        TipsUtil.Instance.Msg("Lack ADS", " ", null, 2);
        var toast = TipsUtil.Instance._InfoTipsFrame!;
        Assert.Same(scene.Canvas, toast.Parent);
        Assert.Equal("Lack ADS", toast.Find("content")!.Get<Label>()!.Text);
        Seconds(scene, 0.1f);
        Assert.Equal(Vector2.One, toast.Scale);
        Seconds(scene, 1.85f);
        Assert.True(toast.Active);
        Seconds(scene, 0.15f);
        Assert.False(toast.Active);
        Assert.False(toast.IsDestroyed);
        Seconds(scene, 1.9f);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void AToastWithoutTimeStaysAndOneWithoutParentIsNotShown()
    {
        var (scene, _) = NewScene();
        // A time of 0 means no limit, so the toast is still there after 360 frames.
        TipsUtil.Instance.Msg("OK", " ", null, 0);
        var toast = TipsUtil.Instance._InfoTipsFrame!;
        Seconds(scene, 6);
        Assert.True(toast.Active);
        Assert.False(toast.IsDestroyed);

        Platform.CurrentScene = () => null;
        // Clearing the field first makes the later null check meaningful; otherwise it would still
        // hold the toast from above.
        TipsUtil.Instance._InfoTipsFrame = null;
        TipsUtil.Instance.Msg("OK", " ", null, 2);
        Assert.Null(TipsUtil.Instance._InfoTipsFrame);
    }

    [Fact]
    public void TheCloseButtonPopsTheToastOutAndItsTimedRemovalNeverRuns()
    {
        var (scene, _) = NewScene();
        var close = new Node("close") { Size = new(120, 120), Position = new(0, 0) };
        // Replaces the shared toast template with one whose close button sits in the middle, where
        // the press at (540, 960) lands. The same node must be both a child of the frame and its
        // btnClose.
        Templates.Register(
            LoadPrefabs.Folder + TipsUtil.TemplateName,
            () =>
            {
                var frame = Kit.Toast();
                frame.Add(close);
                frame.Get<InfoTipsFrameScale>()!.btnClose = close;
                return frame;
            }
        );
        try
        {
            TipsUtil.Instance.Msg("Agree is required to enter the App", " ", null, 2);
            var toast = TipsUtil.Instance._InfoTipsFrame!;
            // Half a second is past the pop-in and well inside the 2 s stay, so it is the tap that
            // hides the toast and not its timer.
            Seconds(scene, 0.5f);
            scene.Input.Press(1, new(540, 960));
            scene.Tick();
            scene.Input.Release(1);
            Seconds(scene, 0.2f);
            Assert.False(toast.Active);
            // Six more seconds go well past the moment a timed toast would be destroyed, yet the
            // closed one is inactive and still exists.
            Seconds(scene, 6);
            Assert.False(toast.IsDestroyed);
        }
        finally
        {
            // Templates are shared between tests, so the normal toast goes back even when an
            // assertion throws.
            Templates.Register(LoadPrefabs.Folder + TipsUtil.TemplateName, Kit.Toast);
        }
    }

    /// <summary>
    /// No panel is assigned before ScaleMenu, so it must log an error naming the missing field and
    /// leave the open mark false.
    /// </summary>
    [Fact]
    public void AToggleWithoutItsPanelLogsAndChangesNothing()
    {
        using var log = new LogCapture();
        var (_, host) = NewScene();
        var popUp = host.Node.Add(new Global_baseScalePopUp());
        popUp.ScaleMenu();
        Assert.False(popUp._IsScaleMark);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("_NeedScaleGameObject host"));
    }

    /// <summary>
    /// The type names the axis that folds: UpAndDown brings Y to 0 and keeps X at 1, LeftAndRight
    /// does the reverse, and Scale folds both. The panel is inactive at once, while its folded
    /// scale is checked 63 frames later.
    /// </summary>
    [Theory]
    [InlineData(ScaleType.UpAndDown, 1, 0)]
    [InlineData(ScaleType.LeftAndRight, 0, 1)]
    [InlineData(ScaleType.Scale, 0, 0)]
    public void AnAdoptedPanelFoldsItsWayASecondLater(ScaleType type, float x, float y)
    {
        var (scene, host) = NewScene();
        var panel = host.Node.Add(new Node("panel"));
        var popUp = host.Node.Add(new Global_baseScalePopUp());
        popUp.BasePanelSettings(panel, type, 0.1f);
        Assert.False(panel.Active);
        Seconds(scene, 1.05f);
        Assert.Equal(new Vector2(x, y), panel.Scale);
        Assert.Equal(0.1f, popUp.scaleMenuSpeed);
    }

    /// <summary>
    /// A positive time hides the overlay once it has run out: with 15 s it shows at frame 894 and
    /// is gone at 906. Zero means no limit, so it still shows after 3600 frames. A negative time
    /// has already run out, so three frames are enough to hide it.
    /// </summary>
    [Theory]
    [InlineData(15f, 14.9f, true)]
    [InlineData(15f, 15.1f, false)]
    [InlineData(0f, 60f, true)]
    [InlineData(-1f, 0.05f, false)]
    public void TheLoadingOverlayHidesWhenItsTimeRunsOut(float time, float after, bool shown)
    {
        var (scene, host) = NewScene();
        var overlay = Kit.LoadingOverlay();
        host.Node.Add(overlay.Node);
        scene.Tick();
        Assert.Same(overlay, LoadBoxMg.Instance);
        overlay.OnShow(time);
        Seconds(scene, after);
        Assert.Equal(shown, overlay.mainBox.Active);
        Assert.Equal(shown, overlay.IsShowLoad);
        Assert.True(overlay.loadRt.Rotation > 0, "the spinner turns");
    }

    [Fact]
    public void AnOverlayWhoseTimeRunsDownToExactlyZeroHides()
    {
        var (scene, host) = NewScene();
        var overlay = Kit.LoadingOverlay();
        host.Node.Add(overlay.Node);
        overlay.OnShow(0.5f); // a whole number of 1/60 s frames in binary halves
        Seconds(scene, 0.5f);
        // The 30 frames before use up the 0.5 s; this one more gives the overlay a frame in which
        // to act on a remainder of exactly zero.
        scene.Tick();
        Assert.False(overlay.mainBox.Active);
    }

    /// <summary>
    /// The time is cut into 50 ms steps, at least one. 120 ms gives two, so alpha goes 1, 0.5, 0;
    /// 30 ms lands in a single step; 200 ms gives four, each adding 0.125 from 0.5 up to 1.
    /// </summary>
    [Theory]
    [InlineData(120, 0f, new[] { 0.5f, 0f })]
    [InlineData(30, 0f, new[] { 0f })]
    [InlineData(200, 1f, new[] { 0.625f, 0.75f, 0.875f, 1f })]
    public void AFadeStepsEveryFiftyMillisecondsAndLandsOnItsEnd(int ms, float end, float[] steps)
    {
        double now = 0;
        // The test owns the clock, so each loop turn is exactly one 50 ms step. Timers left by
        // others are cleared as well, or the final count of 0 could fail.
        TimerMgr.Instance.GameSeconds = () => now;
        TimerMgr.Instance.clearAllTimer();
        var node = new Node("faded") { Alpha = end == 0 ? 1 : 0.5f };
        int done = 0;
        EffectUtils.Instance.Fade(node, ms, end, () => done++);
        var seen = new List<float>();
        // The two extra turns show that alpha rests on its end value, that the callback does not
        // repeat and that the timer is gone.
        for (int i = 0; i < steps.Length + 2; i++)
        {
            now += 0.05;
            TimerMgr.Instance.AdvanceTime();
            seen.Add(node.Alpha);
        }
        for (int i = 0; i < steps.Length; i++)
            Assert.Equal(steps[i], seen[i], 3);
        Assert.Equal(end, seen[^1]);
        Assert.Equal(1, done);
        Assert.Equal(0, TimerMgr.Instance.Count);
    }

    [Fact]
    public void TwoQuickTapsOnAPressAnimationStillEndAtTheRestingScale()
    {
        var (scene, host) = NewScene();
        var button = new Node("button") { Size = new(200, 200), Scale = new(1.5f, 1.5f) };
        button.Add(new Shape());
        var press = button.Add(new ScaleAni());
        scene.Canvas.Add(button);
        scene.Tick();
        // The second tap comes while the button is still shrunk from the first. If the animation
        // took that in-between scale as its resting one, the button would end smaller than 1.5;
        // oldV3 must stay at 1.5.
        for (int tap = 0; tap < 2; tap++)
        {
            scene.Input.Press(1, new(540, 960));
            scene.Tick();
            scene.Input.Release(1);
            Seconds(scene, 0.1f);
            Assert.True(button.Scale.X < 1.5f);
        }
        Seconds(scene, 0.5f);
        Assert.Equal(new Vector2(1.5f, 1.5f), press.oldV3);
        Assert.Equal(1.5f, button.Scale.X, 3);
    }

    [Fact]
    public void EventMgAddsAnActionToTheNodesTrigger()
    {
        var (scene, _) = NewScene();
        var node = new Node("area") { Size = new(300, 300) };
        node.Add(new Shape());
        scene.Canvas.Add(node);
        var kinds = new List<EventTriggerType>();
        EventMg.AddEventListener(node, EventTriggerType.PointerDown, _ => kinds.Add(EventTriggerType.PointerDown));
        EventMg.AddEventListener(node, EventTriggerType.PointerClick, _ => kinds.Add(EventTriggerType.PointerClick));
        // Both listeners must share one EventTrigger, so the second call has to find the component
        // that the first one added.
        Assert.Single(node.Components.OfType<EventTrigger>());
        scene.Input.Press(1, new(540, 960));
        scene.Tick();
        scene.Input.Release(1);
        scene.Tick();
        Assert.Equal([EventTriggerType.PointerDown, EventTriggerType.PointerClick], kinds);
    }

    [Fact]
    public void MoveUGUIArrivesAndCallsBack()
    {
        var (scene, host) = NewScene();
        int called = 0;
        EffectUtils.Instance.MoveUGUI(host.Node, new(100, 40), 0.2f, () => called++);
        // 15 frames are 0.25 s, a little more than the move needs. The exact comparison requires
        // the node to land on the target itself, with the callback run once.
        Seconds(scene, 0.25f);
        Assert.Equal(new Vector2(100, 40), host.Node.Position);
        Assert.Equal(1, called);
    }
}
