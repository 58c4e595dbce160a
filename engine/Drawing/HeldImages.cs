using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// The pixels that pictures hold for drawing (rasters, and their textures on a GPU canvas), counted across every picture.
/// Over the budget, images that have not been drawn for a while (counted in frames, so that a run on a fast clock counts alike) are let go; a picture draws them again when it next needs them.
/// Without this, a launch that opens every game would keep every game's pixels to the end.
/// </summary>
public static class HeldImages
{
    /// <summary>
    /// Pixels held before long-unused images are let go. What a screen draws every frame is never let go, so a screen that
    /// needs more only holds more; the budget bounds what is kept of screens that have gone.
    /// </summary>
    public const long BudgetBytes = 12L << 20;

    /// <summary>An image drawn within this many frames is in use and is kept, whatever the budget says.</summary>
    public const long IdleFrames = 120;

    /// <summary>After a trim the held pixels come down to this share of the budget, so that the next few new images don't trim again.</summary>
    const double TrimToShare = 0.75;

    static readonly object gate = new();
    static readonly HashSet<Picture> holders = [];
    static long bytes;
    static long frame;
    static long released;

    /// <summary>Bytes of pixels held by every picture now.</summary>
    public static long Bytes => Interlocked.Read(ref bytes);

    /// <summary>Bytes of pixels let go since launch: a platform may hand the freed memory back to the system when this grows.</summary>
    public static long ReleasedBytes => Interlocked.Read(ref released);

    /// <summary>The frame count that marks when an image was last drawn.</summary>
    internal static long Now() => Interlocked.Read(ref frame);

    /// <summary>
    /// Set while a subtree is drawn into a flattened image, which keeps its own copy of what it drew: an image made for it
    /// counts as drawn long ago, so that the next trim may let it go, unless something draws it again.
    /// </summary>
    [ThreadStatic]
    internal static bool Flattening;

    /// <summary>When an image made now counts as last drawn: now, or long ago while flattening.</summary>
    internal static long FirstUse() => Flattening ? long.MinValue : Now();

    /// <summary>Counts a frame drawn; the renderer calls it once a frame.</summary>
    internal static void NextFrame() => Interlocked.Increment(ref frame);

    internal static long SizeOf(SKImage image) => (long)image.Width * image.Height * 4;

    internal static void Added(Picture picture, long size)
    {
        Interlocked.Add(ref bytes, size);
        lock (gate)
            holders.Add(picture);
    }

    internal static void Removed(long size)
    {
        Interlocked.Add(ref bytes, -size);
        Interlocked.Add(ref released, size);
    }

    /// <summary>Lets go of the images drawn longest ago, idle ones only, until the held pixels are under the trim line.</summary>
    public static void TrimIfOver() => Trim(BudgetBytes, Now());

    internal static void Trim(long budget, long now)
    {
        if (Bytes <= budget)
            return;
        Picture[] pictures;
        lock (gate)
            pictures = [.. holders];
        long idleBefore = now - IdleFrames;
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
