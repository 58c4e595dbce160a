/*
 * Checks which picture images HeldImages lets go of when it is trimmed to a byte budget, and that
 * they come back when drawn again. The tests draw pictures, call Trim with a budget and a frame
 * number, then read the held bytes and each picture's raster count. Each test first empties the
 * shared store, since its total carries over from one test to the next.
 */
using SkiaSharp;

namespace Halfsies.Engine.Tests.Drawing;

/// <summary>The held-pixel budget is process-wide, so these run alone.</summary>
[Collection(HeldImagesTests.Name)]
public class HeldImagesTests
{
    public const string Name = "held images";

    const int Side = 256;
    /// <summary>
    /// Four bytes for each pixel: 256 * 256 * 4 = 262,144.
    /// </summary>
    const long OneRaster = Side * Side * 4;

    /// <summary>
    /// The action draws at scale 1 into a rectangle of the picture's own size, so one raster weighs
    /// OneRaster. It captures the surface and paint, so it must run before the caller disposes
    /// them.
    /// </summary>
    static (Picture Picture, Action Draw) Drawn(string colour, SKSurface surface, SKPaint paint)
    {
        var picture = Art.Solid(colour, Side, Side);
        return (picture, () => picture.Draw(surface.Canvas, new SKRect(0, 0, Side, Side), paint, 1));
    }

    [Fact]
    public void OverTheBudgetTheLongestIdleImagesGoFirstAndComeBackWhenDrawn()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint();
        // Seen from a frame a million ahead, whatever is held counts as idle, so a budget of 0
        // clears it.
        HeldImages.Trim(0, HeldImages.Now() + 1_000_000);
        Assert.Equal(0, HeldImages.Bytes);
        var (old, drawOld) = Drawn("#102030", surface, paint);
        var (recent, drawRecent) = Drawn("#203040", surface, paint);
        drawOld();
        // Without a new frame between the draws both pictures would be equally idle and neither
        // would be the older.
        HeldImages.NextFrame();
        drawRecent();
        Assert.Equal(2 * OneRaster, HeldImages.Bytes);

        // Both idle; a budget that letting go of one raster satisfies lets go of the older only.
        long later = HeldImages.Now() + HeldImages.IdleFrames + 10;
        // The budget is 471,859 bytes: two rasters take 524,288 and exceed it, one takes 262,144
        // and fits.
        HeldImages.Trim(OneRaster * 18 / 10, later);
        Assert.Equal(OneRaster, HeldImages.Bytes);
        drawRecent();
        drawOld();
        // RasterCount counts rasters made, not held: the older picture had to be made again, the
        // other was reused.
        Assert.Equal((2, 1), (old.RasterCount, recent.RasterCount));
    }

    [Fact]
    public void ImagesDrawnLatelyAreKeptWhateverTheBudget()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var paint = new SKPaint();
        HeldImages.Trim(0, HeldImages.Now() + 1_000_000);
        var (picture, draw) = Drawn("#304050", surface, paint);
        draw();
        HeldImages.Trim(0, HeldImages.Now());
        draw();
        Assert.Equal(1, picture.RasterCount);
        Assert.Equal(OneRaster, HeldImages.Bytes);
    }

    [Fact]
    public void ImagesMadeOnlyForAFlattenedImageAreTheFirstToGo()
    {
        HeldImages.Trim(0, HeldImages.Now() + 1_000_000);
        var scene = new Scene("flat");
        var once = Art.Solid("#405060", 64, 64);
        // Two sprites inside the group share this one, so the flattened image does not draw it
        // just once.
        var twice = Art.Solid("#607080", 32, 32);
        var outside = Art.Solid("#506070", 64, 64);
        var group = scene.Canvas.Add(new Node("group") { Size = new(64, 64), Position = new(-100, 0) });
        group.Add(new Node("part") { Size = new(64, 64) }).Add(new Sprite(once));
        group.Add(new Node("left") { Size = new(32, 32), Position = new(-16, 0) }).Add(new Sprite(twice));
        group.Add(new Node("right") { Size = new(32, 32), Position = new(16, 0) }).Add(new Sprite(twice));
        group.Add(new Flatten());
        scene.Canvas.Add(new Node("loose") { Size = new(64, 64), Position = new(100, 0) }).Add(new Sprite(outside));
        using (new Shot(scene)) { }
        Assert.True(once.HoldsImages);

        // Nothing is idle by the clock yet, but the flattened image keeps its own copy of what it drew once.
        HeldImages.Trim(0, HeldImages.Now());
        Assert.Equal((false, true, true), (once.HoldsImages, twice.HoldsImages, outside.HoldsImages));
        using var again = new Shot(scene);
        // The two small squares reach only 16 up from the centre, so y = 20 reads the larger
        // picture, whose own image is gone.
        Assert.True(Shot.Near(again.At(-100, 20), "#405060"), "the flattened image still shows the part");
        Assert.Equal((1, 1, 1), (once.RasterCount, twice.RasterCount, outside.RasterCount));
    }
}

/// <summary>
/// xUnit ties this to the test class by the shared name; the Collection attribute alone would not
/// keep other collections from running alongside.
/// </summary>
[CollectionDefinition(HeldImagesTests.Name, DisableParallelization = true)]
public sealed class HeldImagesState
{
    public const string Name = HeldImagesTests.Name;
}
