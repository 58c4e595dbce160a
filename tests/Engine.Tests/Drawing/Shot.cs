/*
 * Holds the helpers that the drawing tests share. Art makes small SVG pictures and puts nodes on a
 * scene's canvas; Shot renders such a scene into a bitmap and reads its pixels. Rendering happens
 * once, in the constructor, so a later change to the scene needs a new Shot. The bitmap belongs to
 * the Shot, which must be disposed.
 */
using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine.Tests.Drawing;

/// <summary>Renders a scene at one pixel per canvas unit and reads pixels by canvas point (y up, origin at the screen's centre).</summary>
sealed class Shot : IDisposable
{
    public const int Width = 1080;
    public const int Height = 1920;

    public Shot(Scene scene, int width = Width, int height = Height)
    {
        Bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is only needed while rendering; the bitmap outlives it and keeps the pixels.
        using var canvas = new SKCanvas(Bitmap);
        new Renderer().Render(scene, canvas, width, height);
    }

    public SKBitmap Bitmap { get; }

    public SKColor At(float x, float y) => At(new Vector2(x, y));

    public SKColor At(Vector2 canvasPoint)
    {
        float s = Bitmap.Width / Scene.CanvasWidth;
        // Moves the origin to the top left and turns y downwards. At one pixel per unit the point
        // (60, -140) reads pixel (600, 1100).
        return Bitmap.GetPixel((int)((canvasPoint.X + Width / 2f) * s), (int)((Height / 2f - canvasPoint.Y) * s));
    }

    /// <summary>
    /// An exact match, unlike Near, so even a faint trace of paint counts as painted.
    /// </summary>
    public static bool IsBackdrop(SKColor c) => c == Renderer.Backdrop.ToSk();

    /// <summary>
    /// Each channel may be off by the tolerance on its own. Alpha is not compared.
    /// </summary>
    public static bool Near(SKColor c, string hex, int tolerance = 12)
    {
        var want = Color.Hex(hex).ToSk();
        return Math.Abs(c.Red - want.Red) <= tolerance
            && Math.Abs(c.Green - want.Green) <= tolerance
            && Math.Abs(c.Blue - want.Blue) <= tolerance;
    }

    public void Dispose() => Bitmap.Dispose();
}

static class Art
{
    /// <summary>
    /// Each call makes a new picture, so a test that counts rasters starts from none.
    /// </summary>
    public static Picture Solid(string hex, int w = 100, int h = 100) =>
        Picture.FromSvg(
            $"solid-{hex}",
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\"><rect width=\"{w}\" height=\"{h}\" fill=\"{hex}\"/></svg>"
        );

    /// <summary>100 x 100: red 20-unit corners, blue edges between them, a green middle.</summary>
    public static readonly Picture Slices = Picture.FromSvg(
        "slices",
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <rect width="100" height="100" fill="#0000FF"/>
          <rect x="20" y="20" width="60" height="60" fill="#00FF00"/>
          <rect width="20" height="20" fill="#FF0000"/><rect x="80" width="20" height="20" fill="#FF0000"/>
          <rect y="80" width="20" height="20" fill="#FF0000"/><rect x="80" y="80" width="20" height="20" fill="#FF0000"/>
        </svg>
        """
    );

    /// <summary>100 x 50: the left half red, the right half blue.</summary>
    public static readonly Picture Halves = Picture.FromSvg(
        "halves",
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="50"><rect width="50" height="50" fill="#FF0000"/><rect x="50" width="50" height="50" fill="#0000FF"/></svg>"""
    );

    /// <summary>
    /// The default position is the middle of the screen, so points read from a Shot are then
    /// relative to the node's centre.
    /// </summary>
    public static Node Place(Scene scene, Vector2 size, Vector2 position = default)
    {
        var node = new Node("probe") { Size = size, Position = position };
        scene.Canvas.Add(node);
        return node;
    }
}
