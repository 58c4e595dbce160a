/*
 * Checks the framework's helpers by exact results: score and clock text, plane geometry, picks and
 * shuffles, dates, tree walks, the object pool, colours and screen mapping. Most tests call a
 * helper's shared Instance or a static method directly and compare what comes back. Those that
 * need live nodes or a canvas build a scene with NewScene first, and the date test replaces
 * Platform.Time before it asks for the day. Random helpers get a seeded Rng, so a run repeats
 * exactly. Marker, Trail and the With extension exist to put recognisable components into the
 * small trees built here.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class UtilsTests : FrameworkTest
{
    static readonly NumberUtil Numbers = NumberUtil.Instance;
    static readonly MathUtil Geometry = MathUtil.Instance;

    /// <summary>
    /// Zero is padded to "00" but a negative score becomes a single "0", so the two cases must stay
    /// apart. Three digits pass through uncut.
    /// </summary>
    [Theory]
    [InlineData(-3, "0")]
    [InlineData(0, "00")]
    [InlineData(7, "07")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void ScoresShowAtLeastTwoDigits(int value, string text) => Assert.Equal(text, Numbers.NumToStringShow(value));

    /// <summary>
    /// 3725 seconds is 1 h 2 min 5 s: the first text drops the seconds and the second drops the
    /// hour. Part minutes round down, so 599 still reads "00:09", and a negative time shows as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02", "02:05")]
    [InlineData(-5, "00:00", "00:00")]
    [InlineData(599, "00:09", "09:59")]
    [InlineData(600, "00:10", "10:00")]
    public void ClockTexts(int seconds, string hoursMinutes, string minutesSeconds)
    {
        Assert.Equal(hoursMinutes, Numbers.NumToTimeH(seconds));
        Assert.Equal(minutesSeconds, Numbers.NumToTimeF(seconds));
    }

    /// <summary>
    /// At most one full turn is added or taken away. 190 - 360 gives -170, but 600 - 360 gives 240,
    /// which is still outside the half-turn range; 180 itself is left alone.
    /// </summary>
    [Theory]
    [InlineData(190, -170)]
    [InlineData(-190, 170)]
    [InlineData(600, 240)]
    [InlineData(180, 180)]
    public void NormalizeEulerTakesOneStep(float angle, float expected)
    {
        Geometry.NormalizeEuler(ref angle);
        Assert.Equal(expected, angle);
    }

    [Fact]
    public void TurningPointsAndVectors()
    {
        // The helpers disagree on direction, so swapping one for another mirrors the result. Here
        // a positive angle in degrees turns clockwise: right becomes down.
        AssertNear(new(0, -1), Geometry.vector2Rotation(new(1, 0), 90));
        Assert.Equal(Vector2.Zero, Geometry.vector2Rotation(Vector2.Zero, 45));
        // The pivot comes first, then the point, and a positive angle turns anticlockwise: right
        // becomes up.
        AssertNear(new(0, 1), Geometry.PointRoationOnPoint(Vector2.Zero, new(1, 0), 90));
        Assert.Equal(new Vector2(2, 2), Geometry.PointRoationOnPoint(new(2, 2), new(2, 2), 90));
        // Radians, with the pivot first and a clockwise turn: the offset (1, 0) from the pivot
        // becomes (0, -1), which lands on (1, -1).
        AssertNear(new(1, -1), Geometry.radianV2(new(1, 0), new(2, 0), MathF.PI / 2));
        // One angle is measured from the X axis and the other from the Y axis, so the up vector
        // and the right vector both give a quarter turn.
        Assert.Equal(MathF.PI / 2, Geometry.get2PointAngleX(Vector2.Zero, new(0, 1)), 5);
        Assert.Equal(MathF.PI / 2, Geometry.get2PointAngleY(Vector2.Zero, new(1, 0)), 5);
        Assert.Empty(Geometry.PointsRoationOnPoint(null, Vector2.Zero, 10));
        // The list version takes the points first and the pivot second, and turns anticlockwise:
        // up becomes left.
        AssertNear(new(-1, 0), Geometry.PointsRoationOnPoint([new(0, 1)], Vector2.Zero, 90)[0]);
    }

    [Fact]
    public void PointsOnLinesAndSegments()
    {
        Vector2 a = new(0, 0),
            b = new(4, 2);
        // (8, 4) satisfies y = x / 2 but lies beyond b, so the line accepts it and the segment
        // refuses it.
        Assert.True(Geometry.IsPointOnLine(new(8, 4), a, b));
        Assert.False(Geometry.IsPointOnSegment(new(8, 4), a, b));
        Assert.True(Geometry.IsPointOnSegment(new(2, 1), a, b));
        // An end of the segment counts as part of it.
        Assert.True(Geometry.IsPointOnSegment(b, a, b));
        Assert.True(Geometry.IsPointOnSegment2(new(2, 1), a, b));
        Assert.False(Geometry.IsPointOnSegment2(new(2, 1.1f), a, b));
        Assert.Equal(new Vector2(1, 1), Geometry.LineIntersectPoint(new(0, 0), new(2, 2), new(0, 2), new(2, 0)));
        // Both lines run along (4, 2), so they never meet; the result is a non-finite X, not an
        // exception, and callers have to test for that.
        Assert.False(float.IsFinite(Geometry.LineIntersectPoint(a, b, new(0, 1), new(4, 3)).X));
        Assert.Equal(-2f, Geometry.CrossProduct2D(new(0, 1), new(2, 0)));
    }

    [Fact]
    public void PicksAndShufflesStayWithinTheirElements()
    {
        var rng = new Rng(7);
        Assert.Equal("only", ListUtils.Instance.RandomToItem(["only"], rng));
        Assert.Equal(5, ArrUtils.Instance.RandomToItem([5], rng));
        var input = new List<int> { 1, 2, 3, 4, 5, 6 };
        var empty = new List<int>();
        // Even an empty input yields a new list, so a caller may change the result without
        // touching its own list.
        Assert.NotSame(empty, ListUtils.Instance.RandomSortList(empty, rng));
        var mixed = ListUtils.Instance.RandomSortList(input, rng);
        // The list shuffle leaves its input as it was, while GetRandomArray below reorders the
        // array it is given. Sorting each result and comparing it with the input shows that
        // nothing was lost or doubled.
        Assert.Equal([1, 2, 3, 4, 5, 6], input);
        Assert.Equal(input, mixed.Order());
        var arr = new[] { 1, 2, 3, 4, 5, 6 };
        ArrUtils.Instance.GetRandomArray(arr, rng);
        Assert.Equal(input, arr.Order());
        Assert.Equal([3, 2, 1], ListUtils.Instance.Swap([1, 2, 3], 0, 2));
    }

    [Fact]
    public void EveryOrderOfThreeComesUpAboutEquallyOften()
    {
        var counts = new Dictionary<string, int>();
        var rng = new Rng(3);
        const int Draws = 6000;
        for (int i = 0; i < Draws; i++)
        {
            string key = string.Concat(ListUtils.Instance.RandomSortList([1, 2, 3], rng));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Three items have 3! = 6 orders, so each is expected 1000 times in 6000 draws and must
        // come up between 850 and 1150 times. A shuffle that favours some orders falls outside
        // that band.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, Draws / 6 * 0.85, Draws / 6 * 1.15));
    }

    [Fact]
    public void DatesAndDistances()
    {
        Platform.Time = FixedTime.OnDay(2024, 1, 31);
        Assert.Equal(31, PublicUtils.Instance.GetDateDay());
        Platform.Time = FixedTime.OnDay(2024, 3, 7);
        Assert.Equal(7, PublicUtils.Instance.GetDateDay());
        Assert.Equal("2024-3-7", PublicUtils.Instance.GetDate());
        // Milliseconds, not seconds, since the Unix epoch; the value falls at noon UTC on the day
        // set above.
        Assert.Equal(1709812800000d, PublicUtils.Instance.GetTimestamp());
        // The offset (3, 4) is exactly 5 long, so a reach of 5 still touches and 4.99 does not:
        // the limit is inclusive.
        Assert.True(PublicUtils.Instance.IsTigger(Vector2.Zero, new(3, 4), 5));
        Assert.False(PublicUtils.Instance.IsTigger(Vector2.Zero, new(3, 4), 4.99f));
        Assert.Equal([Side.Red, Side.Blue], PublicUtils.Instance.EnumToArr<Side>());
    }

    [Fact]
    public void TreeWalksAndSearches()
    {
        var root = new Node("root")
        {
            new Node("a") { new Node("a1"), new Node("a2") },
            new Node("b"),
        };
        // A parent comes before its children and a branch is finished before the next sibling
        // starts. The root itself is left out.
        Assert.Equal(["a", "a1", "a2", "b"], StaticTools.GetAllChild(root).Select(n => n.Name));
        var visits = new List<string>();
        // Depth counts from 1 at the root's own children, and index is the place among siblings,
        // so it starts again at 0 under "a".
        StaticTools.ForeachAllChild(root, (depth, index, n) => visits.Add($"{n.Name}:{depth}:{index}"));
        Assert.Equal(["a:1:0", "a1:2:0", "a2:2:1", "b:1:1"], visits);
        StaticTools.ForeachAllChild(root, null);

        int calls = 0;
        // The predicate counts its own calls, which shows that an empty array gives -1 without
        // asking it.
        Assert.Equal(-1, StaticTools.Exsit(Array.Empty<int>(), _ => ++calls > 0));
        Assert.Equal(0, calls);
        Assert.Equal(2, StaticTools.Exsit([5, 6, 7], x => x == 7));
        Assert.Equal(-1, StaticTools.Exsit([5], null));
        // Both 6 and 7 match and the first wins. The last argument is what comes back when nothing
        // matches or the predicate is null.
        Assert.Equal(6, StaticTools.FindItem([5, 6, 7], x => x > 5, -1));
        Assert.Equal(-1, StaticTools.FindItem([5], null, -1));

        var marker = new Marker();
        root.Children[0].Add(marker);
        // The marker sits on "a", so the search from "a2" has to climb one level; from "b" it
        // reaches the root without finding one and gives null.
        Assert.Same(marker, PublicUtils.Instance.FindInParents<Marker>(root.Find("a/a2")));
        Assert.Null(PublicUtils.Instance.FindInParents<Marker>(root.Find("b")));
        Assert.Null(PublicUtils.Instance.FindInParents<Marker>(null));
    }

    [Fact]
    public void ThePoolReusesAHiddenObjectBeforeBuildingANewOne()
    {
        var (scene, _) = NewScene();
        var parent = new Node("bullets");
        scene.Root.Add(parent);
        var pool = new List<Node>();
        int built = 0;
        Node Build() => new($"bullet{built++}");
        // The first node is still active at the second call, so that call has to build another.
        // Once the first is hidden, the third call hands it back switched on, and the build count
        // stays at 2.
        var first = GameUtils.CreatePool(parent, ref pool, Build);
        var second = GameUtils.CreatePool(parent, ref pool, Build);
        first.Active = false;
        Assert.Same(first, GameUtils.CreatePool(parent, ref pool, Build));
        Assert.True(first.IsLive);
        Assert.Equal(2, built);
        Assert.Equal([first, second], pool);
    }

    [Fact]
    public void TrailsOfLiveDescendantsForgetTheirPoints()
    {
        var shown = new Trail();
        var hidden = new Trail();
        var root = new Node("ball")
        {
            new Node("shown") { shown },
            new Node("hidden") { Active = false }.With(hidden),
        };
        // An inactive node's trail is skipped, and a null root is accepted.
        PublicUtils.Instance.ClearTrailRenderPoint(root);
        PublicUtils.Instance.ClearTrailRenderPoint(null);
        Assert.Equal(1, shown.Cleared);
        Assert.Equal(0, hidden.Cleared);
    }

    [Fact]
    public void ColoursAndScreenPoints()
    {
        Assert.Equal(Color.Hex("#00C74B"), ColorUtils.StringToColor("#00C74B"));
        Assert.Equal(ColorUtils.Unparsed, ColorUtils.StringToColor("green"));
        Assert.Equal(new Vector4(1, 0, 51 / 255f, 1), ColorUtils.RGB_to_Vector4(255, 0, 51));

        var (scene, _) = NewScene();
        var box = new Node("box") { Size = new(200, 100), Position = new(100, 0) };
        scene.Canvas.Add(box);
        var screenCentre = new Vector2(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2);
        // The box sits 100 to the right of the canvas centre, so seen from the box the screen
        // centre is 100 to its left.
        AssertNear(new(-100, 0), TransformUtility.ScreenPointToUILocalPoint(box, screenCentre));
        AssertNear(screenCentre, TransformUtility.WorldPointToScreenPoint(Vector3.Zero));
        var world = new Vector3(box.WorldPosition, 0);
        AssertNear(Vector2.Zero, TransformUtility.UGUIRectToRect(world, box));
        // A scale of zero cannot be divided out, so the mapping has to fall back to zero here
        // instead of giving infinities.
        box.Scale = Vector2.Zero;
        Assert.Equal(Vector2.Zero, TransformUtility.ScreenPointToUILocalPoint(box, screenCentre));
    }

    /// <summary>
    /// Turning by sines and cosines leaves small rounding errors, so vectors within 0.001 of each
    /// other count as equal.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    sealed class Marker : Component { }

    sealed class Trail : Component, ITrail
    {
        public int Cleared;

        public void ClearPoints() => Cleared++;
    }
}

static class NodeExtensions
{
    /// <summary>
    /// Returns the node so that a component can be added in the same expression as an object
    /// initialiser such as { Active = false }, which C# cannot combine with a collection
    /// initialiser.
    /// </summary>
    public static Node With(this Node node, Component c)
    {
        node.Add(c);
        return node;
    }
}
