using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// The pixels that pictures hold for drawing (rasters, and their textures on a GPU canvas), counted across every picture.
/// Over the budget, images that have not been drawn for a while are let go; a picture draws them again when it next needs them.
/// Without this, a launch that opens every game would keep every game's pixels to the end.
/// </summary>
public static class HeldImages
{
    /// <summary>Pixels held before long-unused images are let go: the home and a game or two fit.</summary>
    public const long BudgetBytes = 96L << 20;

    /// <summary>An image drawn within this many milliseconds is in use and is kept, whatever the budget says.</summary>
    public const long IdleMilliseconds = 3000;

    /// <summary>After a trim the held pixels come down to this share of the budget, so that the next few new images don't trim again.</summary>
    const double TrimToShare = 0.75;

    static readonly object gate = new();
    static readonly HashSet<Picture> holders = [];
    static long bytes;

    /// <summary>Bytes of pixels held by every picture now.</summary>
    public static long Bytes => Interlocked.Read(ref bytes);

    /// <summary>The clock that marks when an image was last drawn, in milliseconds.</summary>
    internal static long Now() => Environment.TickCount64;

    internal static long SizeOf(SKImage image) => (long)image.Width * image.Height * 4;

    internal static void Added(Picture picture, long size)
    {
        Interlocked.Add(ref bytes, size);
        lock (gate)
            holders.Add(picture);
    }

    internal static void Removed(long size) => Interlocked.Add(ref bytes, -size);

    /// <summary>Lets go of the images drawn longest ago, idle ones only, until the held pixels are under the trim line.</summary>
    public static void TrimIfOver() => Trim(BudgetBytes, Now());

    internal static void Trim(long budget, long now)
    {
        if (Bytes <= budget)
            return;
        Picture[] pictures;
        lock (gate)
            pictures = [.. holders];
        long idleBefore = now - IdleMilliseconds;
        var idle = pictures.SelectMany(p => p.IdleImages(idleBefore)).OrderBy(e => e.LastUse).ToList();
        long line = (long)(budget * TrimToShare);
        foreach (var (picture, key, _) in idle)
        {
            if (Bytes <= line)
                break;
            picture.Forget(key);
        }
        lock (gate)
            holders.RemoveWhere(p => !p.HoldsImages);
    }
}
