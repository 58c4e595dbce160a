using SkiaSharp;

namespace Halfsies.Engine.Tests.Drawing;

/// <summary>The held-pixel budget is process-wide, so these run alone.</summary>
[Collection(HeldImagesTests.Name)]
public class HeldImagesTests
{
    public const string Name = "held images";

    const int Side = 256;
    const long OneRaster = Side * Side * 4;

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
        HeldImages.Trim(0, HeldImages.Now() + 1_000_000);
        Assert.Equal(0, HeldImages.Bytes);
        var (old, drawOld) = Drawn("#102030", surface, paint);
        var (recent, drawRecent) = Drawn("#203040", surface, paint);
        drawOld();
        HeldImages.NextFrame();
        drawRecent();
        Assert.Equal(2 * OneRaster, HeldImages.Bytes);

        // Both idle; a budget that letting go of one raster satisfies lets go of the older only.
        long later = HeldImages.Now() + HeldImages.IdleFrames + 10;
        HeldImages.Trim(OneRaster * 18 / 10, later);
        Assert.Equal(OneRaster, HeldImages.Bytes);
        drawRecent();
        drawOld();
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
}

[CollectionDefinition(HeldImagesTests.Name, DisableParallelization = true)]
public sealed class HeldImagesState
{
    public const string Name = HeldImagesTests.Name;
}
