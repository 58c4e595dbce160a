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
    readonly Dictionary<int, SKImage> rasters = [];
    SKPicture? vector;
    bool parsed;
    Picture? blue;
    GRRecordingContext? gpu;
    readonly Dictionary<int, SKImage> textures = [];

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
        var v = Vector;
        if (v == null || !(scale > 0) || float.IsInfinity(scale))
            return (null, 0);
        var size = v.CullRect;
        float largest = MathF.Max(size.Width, size.Height);
        int step = Math.Min(StepOf(scale), (int)MathF.Floor(MathF.Log2(MaxRasterPixels / largest) * StepsPerDoubling));
        lock (gate)
        {
            if (rasters.TryGetValue(step, out var cached))
                return (cached, ScaleOfStep(step));
            float s = ScaleOfStep(step);
            int w = Math.Max(1, (int)MathF.Ceiling(size.Width * s));
            int h = Math.Max(1, (int)MathF.Ceiling(size.Height * s));
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var c = surface.Canvas;
            c.Clear(SKColors.Transparent);
            c.Scale(s);
            c.Translate(-size.Left, -size.Top);
            c.DrawPicture(v);
            var image = surface.Snapshot();
            rasters[step] = image;
            RasterCount++;
            return (image, s);
        }
    }

    /// <summary>On a GPU canvas, the raster moved to a texture once, so that frames draw without uploading.</summary>
    SKImage ForCanvas(SKCanvas canvas, SKImage raster, int key)
    {
        var context = canvas.Context;
        if (context is not GRContext direct)
            return raster;
        lock (gate)
        {
            if (gpu != context)
            {
                foreach (var t in textures.Values)
                    t.Dispose();
                textures.Clear();
                gpu = context;
            }
            if (!textures.TryGetValue(key, out var texture))
            {
                texture = raster.ToTextureImage(direct) ?? raster;
                textures[key] = texture;
            }
            return texture;
        }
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
        var (raster, scale) = RasterFor(wanted);
        if (raster == null)
            return;
        var image = ForCanvas(canvas, raster, StepOf(scale));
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
