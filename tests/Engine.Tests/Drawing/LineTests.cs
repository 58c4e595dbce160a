using System.Numerics;

namespace Halfsies.Engine.Tests.Drawing;

public class LineTests
{
    static Shot Draw(bool flatEnds, Vector2 from, Vector2 to)
    {
        var scene = new Scene("line");
        var line = Art.Place(scene, new(400, 400))
            .Add(
                new Line
                {
                    Width = 40,
                    Color = Color.Hex("#FF0000"),
                    FlatEnds = flatEnds,
                }
            );
        line.SetPoints([from, to]);
        return new Shot(scene);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyRoundEndsShowALineOfNoLength(bool flatEnds, bool shows)
    {
        // With both points the same there is no body to paint, so only the round ends can leave a
        // dot.
        using var shot = Draw(flatEnds, Vector2.Zero, Vector2.Zero);
        Assert.Equal(shows, Shot.Near(shot.At(0, 0), "#FF0000"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void FlatEndsStopAtTheEndPoints(bool flatEnds, bool pastTheEnd)
    {
        using var shot = Draw(flatEnds, new(-100, 0), new(100, 0));
        Assert.True(Shot.Near(shot.At(90, 0), "#FF0000"));
        // A round end adds half the width, reaching 100 + 20 = 120 and covering 112; a flat one
        // stops at 100.
        Assert.Equal(pastTheEnd, Shot.Near(shot.At(112, 0), "#FF0000"));
    }
}
