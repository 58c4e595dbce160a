using System.Numerics;

namespace Halfsies.Engine.Tests.Drawing;

/// <summary>A faded group looks like its picture faded as a whole, whether or not the renderer needed a layer for it.</summary>
public class GroupAlphaTests
{
    // White over black at half alpha is mid grey once; where the group's two squares overlap, a group faded as a whole stays
    // mid grey, while fading each square on its own would show the overlap lighter.
    [Theory]
    [InlineData(false, 0, false)] // two squares side by side: no layer needed
    [InlineData(false, 50, false)] // overlapping squares: the layer keeps the overlap as grey as the rest
    [InlineData(true, 50, false)] // outlined shapes paint some pixels twice
    [InlineData(false, 50, true)] // the same with the squares deeper in the group
    public void AFadedGroupIsOneFadedPicture(bool outlined, float overlap, bool nested)
    {
        var scene = new Scene("fade");
        scene.Canvas.Add(new Node("black") { new Shape { Fill = Color.Hex("#000000") } }).Stretch();
        var group = scene.Canvas.Add(new Node("group") { Alpha = 0.5f });
        var holder = nested ? group.Add(new Node("holder")) : group;
        foreach (float x in new[] { -100 + overlap / 2, 100 - overlap / 2 })
        {
            var square = holder.Add(new Node("square") { Size = new(200, 200), Position = new(x, 0) });
            Drawable look = outlined
                ? new Shape
                {
                    Fill = Color.Hex("#FFFFFF"),
                    Outline = Color.Hex("#FFFFFF"),
                    OutlineWidth = 20,
                }
                : new Sprite(Art.Solid("#FFFFFF", 200, 200));
            square.Add(look);
        }
        using var shot = new Shot(scene);
        foreach (var point in new Vector2[] { new(-150 + overlap / 2, 0), new(0, 0), new(150 - overlap / 2, 0) })
            Assert.True(Shot.Near(shot.At(point), "#808080", 4), $"at {point}: {shot.At(point)}");
    }
}
