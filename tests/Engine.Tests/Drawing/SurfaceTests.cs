/*
 * Checks how a drawing surface turns painted discs and strokes into pixels. Canvas builds a 200 by
 * 100 node whose surface is already cleared to the floor colour, so Coverage, the share of pixels
 * holding a colour, starts at 1 for it. The tests then paint in the node's own units and compare
 * shares or single pixels with areas worked out by hand.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Drawing;

public class SurfaceTests
{
    static readonly Color Red = Color.Hex("#FF5E59");
    static readonly Color Blue = Color.Hex("#00D0FF");
    static readonly Color Floor = Color.Hex("#EBD7B5");

    static Surface Canvas(float resolution = 1, Vector2? pivot = null)
    {
        var scene = new Scene("paint");
        var node = new Node("floor") { Size = new(200, 100), Pivot = pivot ?? new(0.5f, 0.5f) };
        var surface = node.Add(new Surface { Resolution = resolution });
        scene.Canvas.Add(node);
        surface.Clear(Floor);
        return surface;
    }

    [Fact]
    public void CoverageCountsWhatEachSidePainted()
    {
        var s = Canvas();
        Assert.Equal(1, s.Coverage(Floor));
        Assert.Equal(0, s.Coverage(Red));
        s.Paint(new(-50, 0), 20, Red);
        float disc = MathF.PI * 400 / 20000;
        Assert.InRange(s.Coverage(Red), disc * 0.95f, disc * 1.05f);
        // A stroke is a band with round ends; blue over red takes red's pixels.
        s.Stroke(new(-50, 0), new(50, 0), 10, Blue);
        float band = (100 * 20 + MathF.PI * 100) / 20000;
        Assert.InRange(s.Coverage(Blue), band * 0.95f, band * 1.05f);
        // The stroke starts at the disc's centre, so it hides less of the disc than a 40 by 20
        // strip. The lower bound takes off that whole strip, leaving 0.023 before the slack.
        Assert.InRange(s.Coverage(Red), (disc - 40 * 20 / 20000f) * 0.9f, disc * 0.9f);
        Assert.InRange(s.Coverage(Red) + s.Coverage(Blue) + s.Coverage(Floor), 0.999f, 1.001f);
        s.Clear(Blue);
        Assert.Equal(1, s.Coverage(Blue));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, -100, 50)]
    [InlineData(0f, 0f, 0, 100)]
    [InlineData(1f, 1f, -200, 0)]
    public void PointsAreTheNodesOwnYUp(float px, float py, float topLeftX, float topLeftY)
    {
        var s = Canvas(0.5f, new(px, py));
        Assert.Equal((100, 50), (s.PixelWidth, s.PixelHeight));
        // At half a pixel per unit, 4 units in from the top left corner is pixel (2, 2): rows
        // count downwards although the node's y goes up.
        s.Paint(new(topLeftX + 4, topLeftY - 4), 3, Red);
        Assert.Equal(Red.ToHex(), s.PixelAt(2, 2).ToHex());
        Assert.Equal(Floor.ToHex(), s.PixelAt(97, 47).ToHex());
    }

    [Fact]
    public void AFinerResolutionStartsAFreshRaster()
    {
        var s = Canvas();
        s.Paint(Vector2.Zero, 30, Red);
        s.Resolution = 2;
        Assert.Equal((400, 200), (s.PixelWidth, s.PixelHeight));
        Assert.Equal(1, s.Coverage(Floor));
    }
}
