/*
 * Checks the plane geometry that the archery game uses: turning a vector clockwise, with or
 * without an anchor, and its distance from a line.
 */
using System.Numerics;
using Halfsies.Games.Sport.Archery;

namespace Halfsies.Games.Sport.Tests;

public class ArcheryUtilsTests
{
    [Theory]
    [InlineData(0, 1, 90, 1, 0)]
    [InlineData(1, 0, 90, 0, -1)]
    [InlineData(1, 0, -90, 0, 1)]
    [InlineData(1, 0, 180, -1, 0)]
    [InlineData(3, 4, 360, 3, 4)]
    public void RotateTurnsClockwise(float x, float y, float angle, float wantX, float wantY)
    {
        var turned = Utils.Rotate(new(x, y), angle);
        Assert.Equal(wantX, turned.X, 1e-5f);
        Assert.Equal(wantY, turned.Y, 1e-5f);
    }

    [Fact]
    public void RotateAboutAnAnchorKeepsTheAnchorAndTheDistance()
    {
        var anchor = new Vector2(2, 3);
        // Seen from the anchor the point is (0, 2). A clockwise quarter turn makes that (2, 0),
        // and adding the anchor back gives (4, 3).
        var turned = Utils.Rotate(new Vector2(2, 5), 90, anchor);
        Assert.Equal(4, turned.X, 1e-5f);
        Assert.Equal(3, turned.Y, 1e-5f);
        Assert.Equal(anchor, Utils.Rotate(anchor, 37, anchor));
    }

    [Theory]
    [InlineData(3, 4, 1, 0, 0, 0, 4)]
    [InlineData(3, 4, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, 1, 0, 0, 0, 0)]
    [InlineData(5, 1, 2, 0, 1, 1, 0)]
    [InlineData(-2, 3, 0, 5, 1, -1, 3)]
    public void DistanceFromALineIsPerpendicularAndNeverNegative(float px, float py, float dx, float dy, float ax, float ay, float want)
    {
        var point = new Vector2(px, py);
        var dir = new Vector2(dx, dy);
        var at = new Vector2(ax, ay);
        // The direction needn't be a unit vector: the one of length 5 still gives 3. A zero
        // direction names no line, and the answer is then 0.
        Assert.Equal(want, Utils.DistanceFormLine(point, dir, at), 1e-3f);
        Assert.Equal(want * want, Utils.SqrDistanceFormLine(point, dir, at), 1e-3f);
    }
}
