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

    // A layer cut down to its drawings' box must give the same picture as one over the whole canvas: a drawing that may
    // paint anywhere forces the whole-canvas layer, for reference.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALayerCutToItsDrawingsLooksLikeAWholeCanvasLayer(bool turned)
    {
        using var cut = new Shot(FadedGroup(turned, unbounded: false));
        using var whole = new Shot(FadedGroup(turned, unbounded: true));
        int differ = 0;
        for (int y = 0; y < Shot.Height; y += 3)
        for (int x = 0; x < Shot.Width; x += 3)
        {
            var a = cut.Bitmap.GetPixel(x, y);
            var b = whole.Bitmap.GetPixel(x, y);
            if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 6)
                differ++;
        }
        Assert.Equal(0, differ);
    }

    // A square, a scaled outlined box and outlined text standing apart from both, so that the layer's box is the union
    // of three and each of them reaches one of its edges.
    static Scene FadedGroup(bool turned, bool unbounded)
    {
        var scene = new Scene("fade");
        scene.Canvas.Add(new Node("black") { new Shape { Fill = Color.Hex("#000000") } }).Stretch();
        var group = scene.Canvas.Add(new Node("group") { Alpha = 0.5f, Rotation = turned ? 20 : 0 });
        group.Add(new Node("square") { Size = new(160, 160), Position = new(-250, 0) }).Add(new Sprite(Art.Solid("#FFFFFF", 160, 160)));
        var box = group.Add(
            new Node("box")
            {
                Size = new(200, 120),
                Position = new(0, -250),
                Scale = new(1.5f, 1.5f),
            }
        );
        box.Add(
            new Shape
            {
                Fill = Color.Hex("#3366FF"),
                Outline = Color.Hex("#FFFFFF"),
                OutlineWidth = 12,
            }
        );
        group
            .Add(new Node("text") { Size = new(300, 200), Position = new(200, 250) })
            .Add(
                new Label("88")
                {
                    Color = Color.Hex("#FFCC00"),
                    OutlineWidth = 10,
                    FontSize = 150,
                }
            );
        if (unbounded)
            group.Add(new Node("anywhere")).Add(new Unbounded());
        return scene;
    }

    sealed class Unbounded : Drawable
    {
        public override void Draw(in DrawContext ctx) { }
    }
}
