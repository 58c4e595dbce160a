/*
 * Compares a group drawn part by part with the same group under a Flatten, then changes the group
 * between renders to see which changes reach the screen. Banner builds the scene in either form
 * and hands back the nodes that a test alters. A Shot renders it, and Differing or single pixel
 * reads judge the result.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests.Drawing;

/// <summary>A flattened subtree looks as it would drawn part by part, and stays as it was drawn until it is invalidated.</summary>
public class FlattenTests
{
    // A turned, scaled, off-centre group of overlapping parts, one of them clipped by the group's mask.
    static (Scene Scene, Node Group, Node Part) Banner(bool flat)
    {
        var scene = new Scene("flat");
        scene.Canvas.Add(new Node("ground") { new Shape { Fill = Color.Hex("#26213F") } }).Stretch();
        var group = scene.Canvas.Add(
            new Node("group")
            {
                Size = new(400, 320),
                Position = new(60, -140),
                Rotation = 20,
                Scale = new(1.3f),
            }
        );
        group.Add(new Mask { CornerRadius = 24 });
        group.Add(new Node("sky") { Size = new(400, 320) }).Add(new Shape { Fill = Color.Hex("#8BEBFF") });
        // The sun reaches 150 + 120 = 270 right and 110 + 120 = 230 up, past the group's half size
        // of 200 by 160, so the mask has something to cut.
        group
            .Add(new Node("sun") { Size = new(240, 240), Position = new(150, 110) })
            .Add(new Shape { Fill = Color.Hex("#FFC93C"), Kind = ShapeKind.Ellipse });
        var part = group.Add(
            new Node("box")
            {
                Size = new(120, 90),
                Position = new(-60, -40),
                Rotation = -15,
            }
        );
        part.Add(new Sprite(Art.Solid("#FF5E59", 120, 90)));
        if (flat)
            group.Add(new Flatten());
        return (scene, group, part);
    }

    /// <summary>
    /// Both shots must have the default size, since the loops run over Shot's constants and not
    /// over the bitmaps.
    /// </summary>
    static int Differing(Shot a, Shot b, int tolerance)
    {
        int differ = 0;
        for (int y = 0; y < Shot.Height; y += 4)
        for (int x = 0; x < Shot.Width; x += 4)
        {
            var p = a.Bitmap.GetPixel(x, y);
            var q = b.Bitmap.GetPixel(x, y);
            if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > tolerance)
                differ++;
        }
        return differ;
    }

    [Fact]
    public void AFlattenedGroupLooksLikeItsPartsDrawnOneByOne()
    {
        using var parts = new Shot(Banner(flat: false).Scene);
        using var flat = new Shot(Banner(flat: true).Scene);
        // Only edge pixels may differ, by resampling; the sampled grid has about 130,000 points.
        Assert.True(Differing(parts, flat, 40) < 300, $"{Differing(parts, flat, 40)} pixels differ");
        // The group's centre lies near a corner of the box, so sky or box will do; ground would
        // mean the group is not there.
        Assert.True(Shot.Near(flat.At(60, -140), "#8BEBFF") || Shot.Near(flat.At(60, -140), "#FF5E59"));
    }

    [Fact]
    public void ItKeepsItsPictureUntilInvalidatedAndFollowsItsNodeMeanwhile()
    {
        var (scene, group, part) = Banner(flat: true);
        // The first render makes the flattened picture; without it there would be nothing old to
        // keep once the box is switched off.
        using (new Shot(scene)) { }
        part.Active = false;
        group.Position += new Vector2(100, 0);
        using (var kept = new Shot(scene))
            Assert.True(Shot.Near(kept.At(CanvasPoint(part)), "#FF5E59"), "the flattened picture still shows the box");
        group.Get<Flatten>()!.Invalidate();
        using var redrawn = new Shot(scene);
        Assert.False(Shot.Near(redrawn.At(CanvasPoint(part)), "#FF5E59"), "the box is gone once invalidated");
    }

    /// <summary>
    /// Turns world units into the canvas units that Shot reads. It must be called after the group
    /// has moved, because it takes the node's position at that moment.
    /// </summary>
    static Vector2 CanvasPoint(Node node) => node.WorldPosition * Scene.UnitsPerWorld;
}
