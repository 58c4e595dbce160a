/*
 * Plays the framework's animated widgets forward tick by tick and checks where their nodes stand,
 * how they look and whether they are pooled or destroyed at the end. A test builds a scene, hangs
 * a widget in it, advances it with Run and reads the nodes afterwards. The Bezier test needs no
 * scene, as it only compares computed points. ScreenRange keeps static state, so Dispose puts it
 * back after each test.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class WidgetTests : FrameworkTest
{
    /// <summary>
    /// Takes 60 ticks as one second. Rounding matters because a product such as 0.85 * 60 may fall
    /// just under 51 in floating point, and a plain cast would then lose a tick.
    /// </summary>
    static void Run(Scene scene, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
            scene.Tick();
    }

    /// <summary>
    /// xUnit calls this after each test. Without it the screen size set by one test, and the node
    /// it created, would carry over into the next.
    /// </summary>
    public override void Dispose()
    {
        ScreenRange.ScreenSize = static () => new(Scene.CanvasWidth, Scene.CanvasHeight);
        ScreenRange.hasSet = false;
        ScreenRange.instance = null;
        base.Dispose();
    }

    [Fact]
    public void TheScreenRangeFollowsTheScreensShape()
    {
        var (scene, _) = NewScene();
        // Clearing the flag makes the next read work out the range from the new size. Both sizes
        // here fit 5 * width / height: 5 * 1080 / 2400 = 2.25 and 5 * 2400 / 1080 = 11.11.
        ScreenRange.hasSet = false;
        ScreenRange.ScreenSize = () => new(1080, 2400);
        Assert.Equal(2.25f, ScreenRange.WorldRange.Y, 3);
        Assert.Equal(-2.25f, ScreenRange.WorldRange.X, 3);
        // Asking twice must still leave one watcher node on the canvas; that node picks up the
        // later change of size on the next tick.
        ScreenRange.SetUpdateOnRectTransformDimensionsChange();
        ScreenRange.SetUpdateOnRectTransformDimensionsChange();
        scene.Tick();
        Assert.Single(scene.Canvas.Children, n => n.Name == "ScreenRange");
        ScreenRange.ScreenSize = () => new(2400, 1080);
        scene.Tick();
        Assert.Equal(11.11f, ScreenRange.WorldRange.Y, 2);
    }

    [Fact]
    public void ADamageNumberRisesInItsSideColourAndGoesBackToThePool()
    {
        var (scene, host) = NewScene();
        var label = new Label("");
        var node = new Node("number") { Active = false };
        node.Add(label);
        var number = node.Add(new SoureTextMg { TextRt = node, text = label });
        host.Node.Add(node);
        // The second round uses the node that the first one hid, so it fails if Init leaves any
        // old scale, position or text behind.
        for (int round = 0; round < 2; round++)
        {
            number.Init(true, 7, new(10, 20));
            Assert.Equal(Vector2.Zero, node.Scale);
            Assert.Equal("-7", label.Text);
            Assert.Equal(new Color(1, 0, 0, 1), label.Color);
            Run(scene, 0.85f);
            // The number starts at 20 and climbs 280.
            Assert.Equal(300, node.Position.Y, 1);
            Assert.False(node.Active);
        }
    }

    [Theory]
    [InlineData(true, -280)]
    [InlineData(false, 280)]
    public void AScorePopSinksForRedRisesForBlueAndIsDestroyed(bool isRed, float dy)
    {
        var (scene, host) = NewScene();
        var label = new Label("+1");
        var node = new Node("pop");
        node.Add(label);
        var pop = node.Add(new SoureTextMg { TextRt = node, text = label });
        host.Node.Add(node);
        pop.OnShow(isRed);
        // The two runs bracket the lifetime: the node is still there after 0.4 s and gone by 0.55
        // s. Its final position can be read after it is destroyed.
        Run(scene, 0.4f);
        Assert.False(node.IsDestroyed);
        Run(scene, 0.15f);
        Assert.True(node.IsDestroyed);
        Assert.Equal(dy, node.Position.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitBurstGrowsFadesInAndIsPooledOrDestroyed(bool pool)
    {
        var (scene, _) = NewScene();
        var burst = Kit.Burst(scene.Canvas, new(40, 50), seconds: 0.3f, pool: pool);
        Assert.Equal(new Vector2(40, 50), burst.Node.Position);
        // Half of the 0.3 s life leaves the burst partly grown; the next 0.2 s carries it past its
        // end.
        Run(scene, 0.15f);
        Assert.InRange(burst.Node.Scale.X, 0.1f, 0.99f);
        Run(scene, 0.2f);
        Assert.Equal(!pool, burst.Node.IsDestroyed);
        if (pool)
        {
            Assert.False(burst.Node.Active);
            // A pooled burst is started again through Init, which has to show the node and set its
            // scale back to zero.
            burst.Init(0.3f, Vector2.Zero, pool: true);
            Assert.True(burst.Node.Active);
            Assert.Equal(Vector2.Zero, burst.Node.Scale);
        }
    }

    [Fact]
    public void BezierListsLeaveOutTheStartAndEndOnTheEnd()
    {
        var bezier = new BezierUtils();
        // Four steps give the points at 1/4, 2/4, 3/4 and 1, so the list has as many entries as
        // steps and no start point.
        var line = bezier.GetLineBeizerList(Vector3.Zero, new(4, 8, 0), 4);
        Assert.Equal([new(1, 2, 0), new(2, 4, 0), new(3, 6, 0), new(4, 8, 0)], line);
        Assert.Empty(bezier.GetCubicBeizerList(Vector3.Zero, Vector3.One, Vector3.UnitX, 0));
        var cubic = bezier.GetThreePowerBeizerList(Vector3.Zero, new(0, 3, 0), new(3, 3, 0), new(3, 0, 0), 2);
        // At the halfway point the weights are 1/8, 3/8, 3/8 and 1/8: x = 9/8 + 3/8 = 1.5 and y =
        // 9/8 + 9/8 = 2.25.
        Assert.Equal(new Vector3(1.5f, 2.25f, 0), cubic[0]);
        // Three control points make this a quadratic curve, with weights 1/4, 1/2 and 1/4 at the
        // middle.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), bezier.CalculateCubicBezierPoint(0.5f, Vector3.Zero, new(0, 1, 0), new(2, 0, 0)));
    }

    [Fact]
    public void ARopeSettlesOnItsThirdsPlusTheOffset()
    {
        var scene = new Scene("rope");
        var heads = new[]
        {
            new Node("start"),
            new Node("h1"),
            new Node("h2"),
            new Node("end") { Position = new(10, 0) },
        };
        var holder = new Node("rope");
        foreach (var h in heads)
            holder.Add(h);
        var line = holder.Add(new Line());
        var rope = holder.Add(
            new PhysicsLine
            {
                heads = heads,
                lineRenderer = line,
                offset = new(0, -2, 0),
            }
        );
        scene.Root.Add(holder);
        Run(scene, 2);
        // The inner heads settle at 0.3 and 0.7 of the span, not at exact thirds, and hang lower
        // by the offset.
        Assert.Equal(3, heads[1].WorldPosition.X, 2);
        Assert.Equal(-2, heads[1].WorldPosition.Y, 2);
        Assert.Equal(7, heads[2].WorldPosition.X, 2);
        Assert.Equal(10, line.Count);
        // The first and last of the ten drawn points stay on the end nodes, whatever the rope does
        // between them.
        Assert.Equal(Vector2.Zero, line.GetPoint(0));
        Assert.Equal(new Vector2(10, 0), line.GetPoint(9));
        // Switching the state off drops the offset, so the inner heads return to the straight
        // line.
        rope.SetState = false;
        Run(scene, 2);
        Assert.Equal(0, heads[1].WorldPosition.Y, 2);
    }

    [Fact]
    public void DecorationsTurnClockwise()
    {
        var (scene, host) = NewScene();
        var rays = new Node("rays");
        rays.Add(new LightRotationMg());
        var star = new Node("star");
        star.Add(new RotationStarAniMg());
        host.Node.Add(rays);
        host.Node.Add(star);
        Run(scene, 1);
        // A clockwise turn lowers the rotation, which reads back just below 360; subtracting it
        // from 360 gives the degrees turned in one second.
        Assert.InRange(360 - rays.Rotation, 15, 21);
        Assert.Equal(180, star.Rotation, 0);
    }

    [Fact]
    public void AFailureBurstScattersItsIconsAndGoes()
    {
        var (scene, host) = NewScene();
        var icons = new[] { new Node("i1"), new Node("i2"), new Node("i3") };
        var burst = new Node("fail");
        foreach (var i in icons)
            burst.Add(i);
        burst.Add(
            new FailTriggerAniMg
            {
                ico1Rt = icons[0],
                ico2Rt = icons[1],
                ico3Rt = icons[2],
            }
        );
        host.Node.Add(burst);
        Assert.Equal(0, burst.Alpha);
        Run(scene, 0.65f);
        Assert.True(burst.IsDestroyed);
        // The scatter differs from run to run within limits, so ranges are checked instead of
        // exact places.
        Assert.InRange(icons[0].Position.X, -98, -38);
        Assert.InRange(icons[2].Position.Y, 57, 88);
    }
}
