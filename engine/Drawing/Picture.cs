using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using SkiaSharp;
using Svg.Skia;

namespace Halfsies.Engine;

/// <summary>
/// A vector picture made from SVG text. It is parsed once, rasterised once per pixel scale and drawn from that raster,
/// so a frame never pays for the vector work. Pictures are immutable; recolouring makes a new one.
/// </summary>
public sealed class Picture
{
    /// <summary>Raster scales step by the square root of two, so that a scale tween rasterises a handful of times, not every frame.</summary>
    const int StepsPerDoubling = 2;

    /// <summary>The smallest scale worth a raster of its own; smaller draws reuse it.</summary>
    const float MinScale = 1f / 16;

    /// <summary>No raster side grows past this many pixels; larger draws stretch the largest raster.</summary>
    const int MaxRasterPixels = 4096;

    static readonly ConcurrentDictionary<(Assembly, string), Picture> loaded = new();
    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly object gate = new();
    readonly Dictionary<int, Held> rasters = [];
    SKPicture? vector;
    bool parsed;
    Picture? blue;
    GRRecordingContext? gpu;
    readonly Dictionary<int, Held> textures = [];

    /// <summary>A raster or texture the picture keeps for drawing, and when it was last drawn.</summary>
    sealed class Held(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long LastUse { get; set; } = HeldImages.FirstUse();
    }

    /// <summary>A held image's place: its scale step, and whether it is a texture.</summary>
    internal readonly record struct HeldKey(int Step, bool Texture);

    Picture(string name, string svg, bool missing)
    {
        Name = name;
        Svg = svg;
        IsMissing = missing;
    }

    public string Name { get; }

    /// <summary>The SVG text the picture was made from.</summary>
    public string Svg { get; }

    /// <summary>True for the stand-in of a picture that could not be found or read; it draws nothing.</summary>
    public bool IsMissing { get; private set; }

    /// <summary>How many rasters have been made, over the picture's life.</summary>
    public int RasterCount { get; private set; }

    /// <summary>The natural size in picture units (the SVG's own width and height).</summary>
    public Vector2 Size
    {
        get
        {
            var v = Vector;
            return v == null ? Vector2.Zero : new(v.CullRect.Width, v.CullRect.Height);
        }
    }

    /// <summary>Width over height; 1 for an empty picture.</summary>
    public float Aspect
    {
        get
        {
            var s = Size;
            return s.Y > 0 ? s.X / s.Y : 1;
        }
    }

    public static Picture FromSvg(string name, string svg) => new(name, svg, missing: false);

    /// <summary>
    /// Reads the embedded resource "art/NAME.svg" of an assembly; the same name gives the same picture.
    /// A missing one is logged as an error and stands in as an empty picture.
    /// </summary>
    public static Picture Load(Assembly assembly, string name) =>
        loaded.GetOrAdd((assembly, name), static key => Read(key.Item1, key.Item2));

    static Picture Read(Assembly assembly, string name)
    {
        var resource = $"art/{name}.svg";
        using var stream = assembly.GetManifestResourceStream(resource);
        if (stream == null)
        {
            Log.Error($"missing picture '{resource}' in {assembly.GetName().Name}");
            return new Picture(name, "", missing: true);
        }
        using var reader = new StreamReader(stream);
        return FromSvg(name, reader.ReadToEnd());
    }

    /// <summary>
    /// Pays the vector reader's first-use cost (a few hundred milliseconds) now, behind a loading screen, and parses the given pictures.
    /// </summary>
    public static void Warm(params ReadOnlySpan<Picture> pictures)
    {
        var probe = FromSvg(
            "warm-up",
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><circle cx=\"4\" cy=\"4\" r=\"3\" fill=\"#fff\" stroke=\"#000\"/></svg>"
        );
        probe.RasterFor(1);
        foreach (var p in pictures)
            _ = p.Vector;
    }

    /// <summary>
    /// Reads and parses every picture that an assembly embeds, and blue's copy of each, so that the first frame of whatever
    /// shows them later pays only for its rasters. Returns how many there were.
    /// </summary>
    public static int WarmEmbedded(Assembly assembly)
    {
        const string prefix = "art/",
            suffix = ".svg";
        int count = 0;
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(prefix, StringComparison.Ordinal) || !resource.EndsWith(suffix, StringComparison.Ordinal))
                continue;
            var picture = Load(assembly, resource[prefix.Length..^suffix.Length]);
            // Blue's copy is parsed here too: a game that shows it late would otherwise parse it in the middle of a match.
            _ = picture.Vector;
            _ = picture.For(Side.Blue).Vector;
            count++;
        }
        return count;
    }

    SKPicture? Vector
    {
        get
        {
            if (parsed)
                return vector;
            lock (gate)
            {
                if (!parsed)
                {
                    vector = Parse();
                    parsed = true;
                }
            }
            return vector;
        }
    }

    SKPicture? Parse()
    {
        if (IsMissing)
            return null;
        try
        {
            var svg = new SKSvg();
            var picture = svg.FromSvg(Svg);
            if (picture != null && picture.CullRect.Width > 0 && picture.CullRect.Height > 0)
                return picture;
            Log.Error($"picture '{Name}' has nothing to draw");
        }
        catch (Exception e)
        {
            Log.Error($"picture '{Name}' is not readable SVG: {e.Message}");
        }
        IsMissing = true;
        return null;
    }

    /// <summary>The raster's step for a wanted scale: the smallest step at least as fine.</summary>
    static int StepOf(float scale) => (int)MathF.Ceiling(MathF.Log2(MathF.Max(scale, MinScale)) * StepsPerDoubling - 1e-4f);

    static float ScaleOfStep(int step) =>
        MathF.ScaleB(1, (int)MathF.Floor(step / (float)StepsPerDoubling)) * (step % StepsPerDoubling == 0 ? 1 : MathF.Sqrt(2));

    /// <summary>The raster for drawing at a scale (device pixels per picture unit) and the scale it was made at.</summary>
    internal (SKImage? Image, float Scale) RasterFor(float scale)
    {
        if (StepFor(scale) is not { } step)
            return (null, 0);
        return TryHeld(rasters, step, out var image)
            ? (image, ScaleOfStep(step))
            : (Store(rasters, step, Rasterise(step)), ScaleOfStep(step));
    }

    /// <summary>The held image of the step, marked as drawn now, if there is one.</summary>
    bool TryHeld(Dictionary<int, Held> store, int step, out SKImage image)
    {
        lock (gate)
        {
            if (store.TryGetValue(step, out var held))
            {
                held.LastUse = HeldImages.Now();
                image = held.Image;
                return true;
            }
        }
        image = null!;
        return false;
    }

    /// <summary>Holds a new image for the step, then looks at the budget.</summary>
    SKImage Store(Dictionary<int, Held> store, int step, SKImage image)
    {
        lock (gate)
        {
            if (store.TryGetValue(step, out var other))
            {
                // Another thread made it meanwhile.
                image.Dispose();
                other.LastUse = HeldImages.Now();
                return other.Image;
            }
            store[step] = Hold(image);
        }
        HeldImages.TrimIfOver();
        return image;
    }

    /// <summary>The raster step for a wanted scale, capped so that no side passes the largest raster; none when nothing draws.</summary>
    int? StepFor(float scale)
    {
        var v = Vector;
        if (v == null || !(scale > 0) || float.IsInfinity(scale))
            return null;
        float largest = MathF.Max(v.CullRect.Width, v.CullRect.Height);
        return Math.Min(StepOf(scale), (int)MathF.Floor(MathF.Log2(MaxRasterPixels / largest) * StepsPerDoubling));
    }

    SKImage Rasterise(int step)
    {
        var v = Vector!;
        var size = v.CullRect;
        float s = ScaleOfStep(step);
        int w = Math.Max(1, (int)MathF.Ceiling(size.Width * s));
        int h = Math.Max(1, (int)MathF.Ceiling(size.Height * s));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(s);
        c.Translate(-size.Left, -size.Top);
        c.DrawPicture(v);
        RasterCount++;
        return surface.Snapshot();
    }

    /// <summary>
    /// What to draw at a scale on this canvas. A GPU canvas keeps only the texture, made from a raster that is let go once
    /// uploaded, so that a picture's pixels are held once rather than in memory and on the GPU both.
    /// </summary>
    (SKImage? Image, float Scale) ImageFor(SKCanvas canvas, float scale)
    {
        if (canvas.Context is not GRContext direct)
            return RasterFor(scale);
        if (StepFor(scale) is not { } step)
            return (null, 0);
        lock (gate)
        {
            if (gpu != direct)
            {
                foreach (var key in textures.Keys.ToList())
                    ForgetLocked(new HeldKey(key, Texture: true));
                gpu = direct;
            }
        }
        return TryHeld(textures, step, out var image)
            ? (image, ScaleOfStep(step))
            : (Store(textures, step, Upload(step, direct)), ScaleOfStep(step));
    }

    /// <summary>The step's raster as a texture; the raster is let go once uploaded, or stands in where uploading fails.</summary>
    SKImage Upload(int step, GRContext direct)
    {
        lock (gate)
        {
            var raster = rasters.TryGetValue(step, out var kept) ? kept.Image : Rasterise(step);
            // Unbudgeted, so that the GPU cache frees it when it is let go instead of keeping it for reuse.
            var texture = raster.ToTextureImage(direct, false, false);
            if (texture == null)
            {
                // The raster itself stands in, held as the texture from now on.
                if (rasters.Remove(step))
                    HeldImages.Removed(HeldImages.SizeOf(raster));
                return raster;
            }
            if (kept != null)
                ForgetLocked(new HeldKey(step, Texture: false));
            else
                raster.Dispose();
            return texture;
        }
    }

    Held Hold(SKImage image)
    {
        HeldImages.Added(this, HeldImages.SizeOf(image));
        return new Held(image);
    }

    internal bool HoldsImages
    {
        get
        {
            lock (gate)
                return rasters.Count + textures.Count > 0;
        }
    }

    /// <summary>The held images last drawn before a moment, with when.</summary>
    internal List<(Picture Picture, HeldKey Key, long LastUse)> IdleImages(long before)
    {
        var idle = new List<(Picture, HeldKey, long)>();
        lock (gate)
        {
            foreach (var (step, held) in rasters)
                if (held.LastUse < before)
                    idle.Add((this, new HeldKey(step, false), held.LastUse));
            foreach (var (step, held) in textures)
                if (held.LastUse < before)
                    idle.Add((this, new HeldKey(step, true), held.LastUse));
        }
        return idle;
    }

    /// <summary>Lets go of a held image; the picture makes it again when it is next drawn at that scale.</summary>
    internal void Forget(HeldKey key)
    {
        lock (gate)
            ForgetLocked(key);
    }

    void ForgetLocked(HeldKey key)
    {
        var held = key.Texture ? textures : rasters;
        if (!held.Remove(key.Step, out var entry))
            return;
        HeldImages.Removed(HeldImages.SizeOf(entry.Image));
        entry.Image.Dispose();
    }

    /// <summary>Draws the whole picture stretched into a rectangle of the canvas.</summary>
    public void Draw(SKCanvas canvas, SKRect dest, SKPaint paint, float pixelsPerUnit)
    {
        var s = Size;
        DrawPart(canvas, new SKRect(0, 0, s.X, s.Y), dest, paint, pixelsPerUnit);
    }

    /// <summary>Draws a part of the picture (in picture units, y down from its top left) into a rectangle of the canvas.</summary>
    public void DrawPart(SKCanvas canvas, SKRect source, SKRect dest, SKPaint paint, float pixelsPerUnit)
    {
        if (source.Width <= 0 || source.Height <= 0 || dest.Width == 0 || dest.Height == 0)
            return;
        float wanted = pixelsPerUnit * MathF.Max(MathF.Abs(dest.Width / source.Width), MathF.Abs(dest.Height / source.Height));
        DrawPartAt(canvas, source, dest, paint, wanted);
    }

    /// <summary>Draws a part of the picture from its raster for a given scale (device pixels per picture unit).</summary>
    internal void DrawPartAt(SKCanvas canvas, SKRect source, SKRect dest, SKPaint paint, float wanted)
    {
        if (source.Width <= 0 || source.Height <= 0 || dest.Width == 0 || dest.Height == 0)
            return;
        var (image, scale) = ImageFor(canvas, wanted);
        if (image == null)
            return;
        var src = new SKRect(source.Left * scale, source.Top * scale, source.Right * scale, source.Bottom * scale);
        canvas.DrawImage(image, src, dest, sampling, paint);
    }

    /// <summary>A copy with fill and stroke colours swapped, by exact colour (alpha aside).</summary>
    public Picture Recolour(IReadOnlyDictionary<Color, Color> map) => new(Name, SvgColours.Swap(Svg, map), IsMissing);

    /// <summary>The piece as the given side: pictures are drawn red, and blue gets the player palette's blue tones.</summary>
    public Picture For(Side side)
    {
        if (side == Side.Red)
            return this;
        if (blue == null)
        {
            // A picture without red tones is its own blue copy, parsed and rasterised once.
            var recoloured = Recolour(PlayerPalette.RedToBlue);
            blue = recoloured.Svg == Svg ? this : recoloured;
        }
        return blue;
    }
}
