/*
 * Draws a single sprite in the middle of an empty scene and reads pixels to check nine-slice,
 * partial fill, flipping, tinting and aspect. Draw does the setup, so a test only describes the
 * sprite and its box. Where nothing is painted the renderer's backdrop shows, which is how empty
 * areas are recognised.
 */
using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine.Tests.Drawing;

public class SpriteTests
{
    static Shot Draw(Sprite sprite, Vector2 size)
    {
        var scene = new Scene("sprite");
        Art.Place(scene, size).Add(sprite);
        return new Shot(scene);
    }

    // Points are relative to the node's centre, y up.
    [Theory]
    [InlineData(300, 100)]
    [InlineData(100, 300)]
    public void NineSliceKeepsCornersAndStretchesTheRest(int w, int h)
    {
        // The node's edges around its centre. For 300 by 100 the left is -150 and the top 50, so
        // the first corner sample is (-140, 40).
        float l = -w / 2f,
            r = w / 2f,
            t = h / 2f,
            b = -h / 2f;
        // A border of 20 matches the red corners of the picture, so a sample 10 in from both edges
        // hits the middle of a corner.
        using (var shot = Draw(new Sprite(Art.Slices) { Mode = SpriteMode.NineSlice, Border = new(20) }, new(w, h)))
        {
            foreach (var corner in new Vector2[] { new(l + 10, t - 10), new(r - 10, t - 10), new(l + 10, b + 10), new(r - 10, b + 10) })
                Assert.True(Shot.Near(shot.At(corner), "#FF0000"), $"corner {corner}: {shot.At(corner)}");
            // Just past a corner lies its edge, and the middle is the middle.
            Assert.True(Shot.Near(shot.At(w > h ? new Vector2(l + 30, t - 10) : new Vector2(l + 10, t - 30)), "#0000FF"));
            Assert.True(Shot.Near(shot.At(0, 0), "#00FF00"));
        }
        // Plain stretching is the contrast: at 300 wide the red corner grows from 20 to 60, so the
        // point 30 in, blue above, is red here.
        using (var simple = Draw(new Sprite(Art.Slices), new(w, h)))
            Assert.True(Shot.Near(simple.At(w > h ? new Vector2(l + 30, t - 10) : new Vector2(l + 10, t - 30)), "#FF0000"));
    }

    [Fact]
    public void NineSliceRastersAtItsCornersScaleHoweverFarItsMiddleStretches()
    {
        // A picture of its own, because Art.Slices is shared and its raster count would include
        // other tests' draws.
        var picture = Picture.FromSvg("long-slices", Art.Slices.Svg);
        // The body is empty because the constructor already draws, which makes the first raster.
        using (var square = Draw(new Sprite(picture) { Mode = SpriteMode.NineSlice, Border = new(20) }, new(60, 60))) { }
        using (var bar = Draw(new Sprite(picture) { Mode = SpriteMode.NineSlice, Border = new(20) }, new(1600, 60)))
            Assert.True(Shot.Near(bar.At(700, 0), "#00FF00"));
        // The bar is 16 times as wide as the picture, yet its corners are drawn at the same 20
        // units as in the square, so the first raster serves both.
        Assert.Equal(1, picture.RasterCount);
    }

    [Fact]
    public void NineSliceSmallerThanItsCornersShrinksThem()
    {
        // Two borders of 20 need 40 units but the box has 30, so a corner gets 15 at most. The
        // samples lie 5 in from the edges.
        using var shot = Draw(new Sprite(Art.Slices) { Mode = SpriteMode.NineSlice, Border = new(20) }, new(30, 30));
        Assert.True(Shot.Near(shot.At(-10, 10), "#FF0000"));
        Assert.True(Shot.Near(shot.At(10, -10), "#FF0000"));
    }

    /// <summary>
    /// Each row gives the method, origin and amount, then points that must be painted and points
    /// that must be empty in a 200 by 200 box. Radial fills run clockwise from their origin: from
    /// the top, a quarter covers the upper right and a half the whole right side.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, Vector2[], Vector2[]> Fills =>
        new()
        {
            { FillMethod.Horizontal, FillOrigin.Left, 0, [], [new(-50, 0), new(50, 0)] },
            { FillMethod.Horizontal, FillOrigin.Left, 0.5f, [new(-50, 0)], [new(50, 0)] },
            { FillMethod.Horizontal, FillOrigin.Right, 0.5f, [new(50, 0)], [new(-50, 0)] },
            { FillMethod.Horizontal, FillOrigin.Left, 1, [new(-90, 0), new(90, 0)], [] },
            { FillMethod.Vertical, FillOrigin.Bottom, 0.5f, [new(0, -50)], [new(0, 50)] },
            { FillMethod.Vertical, FillOrigin.Top, 0.5f, [new(0, 50)], [new(0, -50)] },
            { FillMethod.Radial360, FillOrigin.Top, 0.5f, [new(50, 20), new(50, -20)], [new(-50, 20), new(-50, -20)] },
            { FillMethod.Radial360, FillOrigin.Top, 0.25f, [new(50, 40)], [new(50, -40), new(-50, 40)] },
            { FillMethod.Radial360, FillOrigin.Top, 1, [new(50, 50), new(-50, -50)], [] },
        };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FilledShowsItsShare(FillMethod method, FillOrigin origin, float amount, Vector2[] painted, Vector2[] empty)
    {
        // Runs once with a red picture and once with none, where the tint alone colours the box;
        // both must be cut the same way.
        foreach (var picture in new[] { Art.Solid("#FF0000"), null })
        {
            var sprite = new Sprite(picture)
            {
                Mode = SpriteMode.Filled,
                FillMethod = method,
                FillOrigin = origin,
                FillAmount = amount,
                Tint = picture == null ? Color.Hex("#FF0000") : Color.White,
            };
            using var shot = Draw(sprite, new(200, 200));
            foreach (var p in painted)
                Assert.True(Shot.Near(shot.At(p), "#FF0000"), $"{p} should be painted");
            foreach (var p in empty)
                Assert.True(Shot.IsBackdrop(shot.At(p)), $"{p} should be empty");
        }
    }

    [Fact]
    public void RadialFillCanRunAnticlockwise()
    {
        using var shot = Draw(
            new Sprite(Art.Solid("#FF0000"))
            {
                Mode = SpriteMode.Filled,
                FillMethod = FillMethod.Radial360,
                FillOrigin = FillOrigin.Top,
                FillClockwise = false,
                FillAmount = 0.25f,
            },
            new(200, 200)
        );
        // The mirror of the clockwise quarter, which paints (50, 40) and leaves (-50, 40) empty.
        Assert.True(Shot.Near(shot.At(-50, 40), "#FF0000"));
        Assert.True(Shot.IsBackdrop(shot.At(50, 40)));
    }

    [Fact]
    public void FlipTintAndAspect()
    {
        using (var shot = Draw(new Sprite(Art.Halves) { FlipX = true }, new(200, 100)))
        {
            // The picture is red on the left and blue on the right, so the flip swaps them.
            Assert.True(Shot.Near(shot.At(-50, 0), "#0000FF"));
            Assert.True(Shot.Near(shot.At(50, 0), "#FF0000"));
        }
        using (var shot = Draw(new Sprite(Art.Solid("#FFFFFF")) { Tint = Color.Hex("#00FF00").WithAlpha(1) }, new(100, 100)))
            Assert.True(Shot.Near(shot.At(0, 0), "#00FF00"));
        // A 2:1 picture in a square box keeps its shape: bands above and below stay empty.
        using (var shot = Draw(new Sprite(Art.Halves) { PreserveAspect = true }, new(200, 200)))
        {
            // At 200 wide the picture is 100 high and spans y from -50 to 50: 40 is inside, 60 in
            // the empty band.
            Assert.True(Shot.Near(shot.At(-50, 40), "#FF0000"));
            Assert.True(Shot.IsBackdrop(shot.At(-50, 60)));
        }
    }

    [Fact]
    public void FillAmountIsClamped()
    {
        // The limits apply when the value is set, so no picture or render is needed to see them.
        var sprite = new Sprite { FillAmount = 3 };
        Assert.Equal(1, sprite.FillAmount);
        sprite.FillAmount = -1;
        Assert.Equal(0, sprite.FillAmount);
        // NaN fails every comparison and would pass through an ordinary clamp, so it needs its own
        // rule: it counts as 0.
        sprite.FillAmount = float.NaN;
        Assert.Equal(0, sprite.FillAmount);
    }
}
