/*
 * Covers screen fitting, the frame rate label, the notification box and dragging, each on a scene
 * from NewScene. ScreenView and ScreenRange are static, so the constructor and Dispose both reset
 * them around each test. Screen sizes are set before the component under test is created or
 * ticked, and input is followed by a tick so that the scene can act on it. Seconds moves the clock
 * on for the label's refresh and the window's movement.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests.Effects;

public class WidgetTests : FrameworkTest
{
    public WidgetTests()
    {
        ScreenView.Reset();
        ScreenRange.Forget();
    }

    public override void Dispose()
    {
        // Leaves no altered screen size behind for whichever test runs next; the base clean-up
        // comes last.
        ScreenView.Reset();
        ScreenRange.Forget();
        base.Dispose();
    }

    static void Seconds(Scene scene, float seconds)
    {
        int frames = (int)MathF.Round(seconds * scene.Clock.FrameRate);
        for (int i = 0; i < frames; i++)
            scene.Tick();
    }

    /// <summary>
    /// 1080 by 2400 has an aspect of 0.45, and a size of 8.333 then shows 8.333 * 0.45 = 3.75 to
    /// each side. The wide view keeps a size of 5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 8.333f)]
    [InlineData(2400, 1080, 5f)]
    public void TheCameraFitWidensOnlyANarrowView(int width, int height, float size)
    {
        ScreenView.Width = width;
        ScreenView.Height = height;
        var (scene, host) = NewScene();
        var fit = host.Node.Add(new SizeAdaptation());
        scene.Tick();
        Assert.Equal(size, ScreenView.Main.orthographicSize, 3);
        // The new width is recorded by the component but does not change the size it has already
        // fitted.
        ScreenView.Width = 700;
        scene.Tick();
        Assert.Equal(700, fit.screenWidth_1);
        Assert.Equal(size, ScreenView.Main.orthographicSize, 3);
    }

    [Fact]
    public void TheWorldRangeFollowsARotatedScreenOnceItsNodeExists()
    {
        ScreenView.Width = 1080;
        ScreenView.Height = 2400;
        var (scene, _) = NewScene();
        // Half the width at a camera size of 5: 5 * 1080 / 2400 = 2.25. After the turn it is 5 *
        // 2400 / 1080 = 11.11.
        Assert.Equal(new Vector2(-2.25f, 2.25f), ScreenRange.WorldRange);
        ScreenRange.SetUpdateOnRectTransformDimensionsChange();
        // A repeated call must not add a second watcher node, which the count below checks.
        ScreenRange.SetUpdateOnRectTransformDimensionsChange();
        scene.Tick();
        var made = new List<Node>();
        foreach (var n in scene.Canvas)
            if (n.Name == ScreenRange.NodeName)
                made.Add(n);
        Assert.Single(made);
        (ScreenView.Width, ScreenView.Height) = (2400, 1080);
        scene.Tick();
        Assert.Equal(11.11f, ScreenRange.WorldRange.Y, 2);
        Assert.Equal(-11.11f, ScreenRange.WorldRange.X, 2);
    }

    [Theory]
    [InlineData(60, "FPS60")]
    [InlineData(30, "FPS30")]
    public void TheFrameRateReadOutRefreshesEveryHalfSecond(int fps, string reads)
    {
        var (scene, host) = NewScene();
        scene.Clock.FrameRate = fps;
        var label = new Label("");
        host.Node.Add(new FpsMg { FPS_Text = label });
        // At 60 frames a second this is 27 ticks and at 30 it is 14 (0.467 s), both short of the
        // half second. The next 0.1 s passes it at either rate.
        Seconds(scene, 0.45f);
        Assert.Equal("", label.Text);
        Seconds(scene, 0.1f);
        Assert.Equal(reads, label.Text);
    }

    static Notification NewNotification(Scene scene)
    {
        var root = new Node("notification");
        root.Stretch();
        var mask = root.Add(new Node("mask") { Hittable = true });
        mask.Stretch();
        // The fill is clear, so the mask shows nothing, yet it covers the screen and receives taps
        // outside the window.
        mask.Add(new Shape { Fill = Color.Clear });
        var window = root.Add(new Node("window") { Size = new(400, 300), Position = new(0, 600) });
        var confirm = window.Add(new Node("confirm"));
        var cancel = window.Add(new Node("cancel"));
        var text = window.Add(new Node("text")).Add(new Label(""));
        var n = root.Add(
            new Notification
            {
                text = text,
                window = window,
                mask_button = mask,
                confirm_button = confirm,
                cancel_button = cancel,
                canvasGroup = root,
            }
        );
        scene.Canvas.Add(root);
        return n;
    }

    /// <summary>
    /// The third case has no buttons either, but interactable is false, so the tap must not close
    /// the box.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    public void ATapOutsideANotificationClosesItOnlyWhenItHasNoButtons(bool confirm, bool cancel, bool interactable, bool closes)
    {
        var (scene, _) = NewScene();
        var note = NewNotification(scene);
        note.Init("Agree is required", confirm, cancel, interactable);
        Assert.Equal(confirm && interactable, note.confirm_button.Active);
        Assert.False(note.cancel_button.Active);
        Assert.Equal(new Vector2(0.2f, 0.2f), note.window.Scale);
        // Screen Y grows upwards and the window is centred at 960 + 600 = 1560, so a tap at 300
        // lands well below it, on the mask.
        scene.Input.Press(1, new(540, 300));
        scene.Tick();
        scene.Input.Release(1);
        scene.Tick();
        Assert.Equal(closes, note.Node.IsDestroyed);
        if (!closes)
        {
            // A box that stays open answers the tap by moving its window off its place; within 0.6
            // s the window has to be back exactly where it was.
            scene.Tick();
            Assert.NotEqual(new Vector2(0, 600), note.window.Position);
            Seconds(scene, 0.6f);
            Assert.Equal(new Vector2(0, 600), note.window.Position);
        }
    }

    sealed class Dragged : DragUi
    {
        public readonly List<string> Calls = [];

        public override void StartDrag() => Calls.Add("start");

        /// <summary>
        /// Rounds to whole units, so tiny float errors do not break the comparison of recorded
        /// calls.
        /// </summary>
        public override void EndDrag(Vector2 v2) => Calls.Add($"end {v2.X:0},{v2.Y:0}");
    }

    [Fact]
    public void DraggedThingsKeepTheirGrabPoint()
    {
        var (scene, _) = NewScene();
        var panelNode = new Node("panel") { Size = new(400, 400) };
        panelNode.Add(new Shape());
        var panel = panelNode.Add(new DragPanel());
        var pieceNode = new Node("piece") { Size = new(200, 200), Position = new(0, -600) };
        pieceNode.Add(new Shape());
        var piece = pieceNode.Add(new Dragged());
        scene.Canvas.Add(panelNode);
        scene.Canvas.Add(pieceNode);
        scene.Tick();

        void DragBy(Vector2 from, Vector2 by)
        {
            scene.Input.Press(1, from);
            scene.Tick();
            for (int i = 1; i <= 4; i++)
            {
                scene.Input.Move(1, from + by * i / 4);
                scene.Tick();
            }
            scene.Input.Release(1);
            scene.Tick();
        }

        DragBy(new(540 + 100, 960 + 50), new(200, 0));
        // The grab point is taken at the first drag event, a quarter of the way along.
        Assert.True(Vector2.Distance(new(150, 0), panelNode.Position) < 1, $"panel at {panelNode.Position}");
        Assert.True(panel.isFirst, "a release over the panel drops on it");
        // Four steps of 25: the first one begins the drag and the other three move the piece by
        // 75, from -600 to -675. EndDrag must receive that same position.
        DragBy(new(540, 960 - 600), new(0, -100));
        Assert.True(Vector2.Distance(new(0, -675), pieceNode.Position) < 1, $"piece at {pieceNode.Position}");
        Assert.Equal(["start", "end 0,-675"], piece.Calls);
    }
}
