/*
 * Renders a scene into a bitmap and writes bitmaps out as PNG files. Draw hands its bitmap to the
 * caller, who must dispose it, while the Save that takes a scene draws and disposes its own.
 */
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Playtest;

/// <summary>Pictures of a scene drawn on the CPU surface, at the window's usual size.</summary>
static class Shots
{
    public const int Width = 540;
    public const int Height = 960;

    public static SKBitmap Draw(Scene scene, Renderer renderer, int width = Width, int height = Height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        renderer.Render(scene, canvas, width, height);
        return bitmap;
    }

    public static void Save(Scene scene, string path) => Save(Draw(scene, new Renderer()), path, dispose: true);

    public static void Save(SKBitmap bitmap, string path, bool dispose = false)
    {
        // The full path gives a bare name such as "a.png" a parent folder; without it the folder
        // would be an empty string, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
        if (dispose)
            bitmap.Dispose();
    }
}
