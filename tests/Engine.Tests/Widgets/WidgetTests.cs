/*
 * Drives buttons, a grid, a scroll view and a slider through a Scene by feeding it touch and wheel
 * input and ticking it frame by frame. The grid, button and scrolling tests start from HomeList,
 * which builds the node tree and hands back the parts the assertions read. Each input change is
 * followed by a tick, so widgets meet press, moves and release in separate frames. Run then lets
 * time pass for squashing, coasting and settling before results are read.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Widgets;

public class WidgetTests
{
    const long Touch = 1;

    static void Run(Scene scene, float seconds)
    {
        // Seconds become whole frames at the scene's own rate: 0.1 s at 60 frames a second is 6
        // ticks.
        int frames = (int)MathF.Round(seconds * scene.Clock.FrameRate);
        for (int i = 0; i < frames; i++)
            scene.Tick();
    }

    static Vector2 ScreenOf(Node n) => Scene.WorldToScreen(n.WorldPosition);

    sealed class List
    {
        public required Scene Scene;
        public required ScrollView Scroll;
        public required Node Content;
        public required List<Button> Buttons;
        public required List<int> Clicks;
    }

    /// <summary>A 600 x 800 view over a grid of 24 tiles, two a row, 3 rows in view.</summary>
    static List HomeList()
    {
        var scene = new Scene("widgets");
        var content = new Node("content")
        {
            Anchor = new(0.5f, 1),
            Pivot = new(0.5f, 1),
            Size = new(600, 0),
        };
        var grid = content.Add(
            new Grid
            {
                Columns = 2,
                CellSize = new(280, 250),
                Spacing = new(20, 20),
                FitContent = true,
            }
        );
        var clicks = new List<int>();
        var buttons = new List<Button>();
        for (int i = 0; i < 24; i++)
        {
            // A for loop's variable is shared by its closures; without this copy a click on any
            // tile would record 24, the value after the loop.
            int index = i;
            var tile = new Node($"tile{i}") { new Shape() };
            var b = tile.Add(new Button());
            b.OnClick += () => clicks.Add(index);
            buttons.Add(b);
            content.Add(tile);
        }
        var view = new Node("view") { Size = new(600, 800) };
        view.Add(content);
        view.Add(new Mask());
        var scroll = view.Add(new ScrollView { Content = content });
        scene.Canvas.Add(view);
        // Lays the tiles out now, because tests read positions and the content height before the
        // first tick.
        grid.Layout();
        return new List
        {
            Scene = scene,
            Scroll = scroll,
            Content = content,
            Buttons = buttons,
            Clicks = clicks,
        };
    }

    static void Drag(Scene scene, Vector2 from, Vector2 by, int frames)
    {
        scene.Input.Press(Touch, from);
        scene.Tick();
        for (int i = 1; i <= frames; i++)
        {
            // Each point is measured from the start, so the last step lands on from + by. Fewer
            // frames mean a faster finger: 400 over 3 frames is about 133 a frame.
            scene.Input.Move(Touch, from + by * i / frames);
            scene.Tick();
        }
        scene.Input.Release(Touch);
        scene.Tick();
    }

    [Fact]
    public void TheGridFillsRowsFromTheTopLeftAndGrowsItsContent()
    {
        var list = HomeList();
        Assert.Equal(12 * 250 + 11 * 20, list.Content.Height);
        var first = list.Buttons[0].Node;
        var second = list.Buttons[1].Node;
        var third = list.Buttons[2].Node;
        // Two 280 cells and a 20 gap make 580, centred on the content, so the first centre is at
        // -290 + 140 = -150; half a 250 cell below the top gives -125.
        Assert.Equal(new Vector2(-150, -125), first.LocalPosition);
        Assert.Equal(300, second.LocalPosition.X - first.LocalPosition.X, 3);
        Assert.Equal(-270, third.LocalPosition.Y - first.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(280, 250), first.Size);
        list.Buttons[0].Node.Active = false;
        list.Scene.Tick();
        Assert.Equal(new Vector2(-150, -125), second.LocalPosition); // hidden tiles give their cell up
    }

    [Fact]
    public void ATapClicksAndSquashesButADragInsideTheScrollViewCancelsTheClick()
    {
        var list = HomeList();
        var scene = list.Scene;
        var tile = list.Buttons[2].Node;
        var at = ScreenOf(tile);
        scene.Input.Press(Touch, at);
        Run(scene, 0.1f);
        Assert.True(list.Buttons[2].IsPressed);
        Assert.Equal(Button.PressedScale, tile.Scale.X, 3);
        scene.Input.Release(Touch);
        Run(scene, 0.5f);
        Assert.Equal([2], list.Clicks);
        Assert.Equal(1, tile.Scale.X, 3);

        float before = list.Content.Y;
        // Starts on the tile that was just tapped, so a click that was not cancelled would show up
        // as a second 2 in the list.
        Drag(scene, at, new Vector2(0, 200), 10);
        Run(scene, 0.5f);
        Assert.Equal([2], list.Clicks);
        Assert.True(list.Content.Y > before + 150, "the list followed the finger");
        Assert.Equal(1, tile.Scale.X, 3);
        Assert.False(list.Buttons[2].IsPressed);

        list.Buttons[3].Interactable = false;
        // The list has scrolled since the tap, so the tile's screen point has to be worked out
        // afresh.
        var off = ScreenOf(list.Buttons[3].Node);
        scene.Input.Press(Touch, off);
        scene.Tick();
        scene.Input.Release(Touch);
        scene.Tick();
        Assert.Equal([2], list.Clicks);
    }

    [Theory]
    [InlineData(400, 3)] // a fling that coasts and stops inside
    [InlineData(4000, 2)] // a fling hard enough to overshoot the bottom edge
    [InlineData(-300, 2)] // a pull past the top edge
    public void AFlingCoastsAndSettlesInsideTheEdges(float up, int frames)
    {
        var list = HomeList();
        var scene = list.Scene;
        var start = ScreenOf(list.Scroll.Node);
        Drag(scene, start, new Vector2(0, up), frames);
        Run(scene, 0.05f);
        if (up > 0)
            Assert.NotEqual(Vector2.Zero, list.Scroll.Velocity);
        Run(scene, 4);
        Assert.Equal(Vector2.Zero, list.Scroll.Velocity);
        // Content of 3220 in a view of 800 leaves 2420 of travel: Y is 0 at the top edge and 2420
        // at the bottom.
        float range = list.Content.Height - list.Scroll.Node.Height;
        float y = list.Content.Y;
        Assert.InRange(y, -0.01f, range + 0.01f);
        if (up < 0)
            Assert.Equal(0, y, 2);
        if (up >= 4000)
            Assert.Equal(range, y, 2);
        Assert.InRange(list.Scroll.VerticalNormalizedPosition, 0, 1);
    }

    [Fact]
    public void TheWheelScrollsWithinTheEdgesAndTheNormalizedPositionRoundTrips()
    {
        var list = HomeList();
        var scene = list.Scene;
        var at = ScreenOf(list.Scroll.Node);
        Assert.Equal(1, list.Scroll.VerticalNormalizedPosition);
        scene.Input.Scroll(at, -2);
        scene.Tick();
        Assert.Equal(2 * list.Scroll.WheelStep, list.Content.Y, 3);
        // Ten notches back against two forward would pass the top edge, so Y has to stop at 0.
        scene.Input.Scroll(at, 10);
        scene.Tick();
        Assert.Equal(0, list.Content.Y, 3);
        list.Scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(0.25f, list.Scroll.VerticalNormalizedPosition, 3);
        // A second of ticks shows that the position set from code is not moved again by coasting
        // or settling.
        Run(scene, 1);
        Assert.Equal(0.25f, list.Scroll.VerticalNormalizedPosition, 3);
        Assert.Empty(list.Clicks);
    }

    [Fact]
    public void ASliderFollowsTheFingerAlongItsTrack()
    {
        var scene = new Scene("slider");
        var handle = new Node("handle") { Size = new(60, 60) };
        var fill = new Node("fill");
        var track = new Node("track") { Size = new(400, 40) };
        track.Add(fill);
        track.Add(handle);
        var slider = track.Add(new Slider { Handle = handle, Fill = fill });
        var seen = new List<float>();
        slider.OnChanged += seen.Add;
        scene.Canvas.Add(track);
        var centre = ScreenOf(track);
        // The track is 400 wide about its centre, so 100 to the right is (200 + 100) / 400 = 0.75,
        // and the fill is 300 wide.
        scene.Input.Press(Touch, centre + new Vector2(100, 0));
        scene.Tick();
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new Vector2(0.75f, 0.5f), handle.AnchorMin);
        Assert.Equal(300, fill.Width, 2);
        // 400 to the left gives (200 - 400) / 400 = -0.5, which is clamped to 0.
        scene.Input.Move(Touch, centre + new Vector2(-400, 10));
        scene.Tick();
        Assert.Equal(0, slider.Value);
        scene.Input.Release(Touch);
        scene.Tick();
        // Moves the fill to half of 400 but raises no event, so seen still holds just the two
        // values set by the finger.
        slider.SetValueWithoutNotify(0.5f);
        Assert.Equal([0.75f, 0f], seen);
        Assert.Equal(200, fill.Width, 2);
    }
}
