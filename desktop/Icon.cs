/*
 * Paints a 128-pixel picture in memory with Skia and hands it to SDL as the window's icon. Apply
 * gets the bitmap from Draw and wraps its pixels in an SDL surface; Draw lays down the two halves,
 * then the faces, then the outline, each step covering the one before.
 */
using SDL;
using SkiaSharp;

namespace Halfsies.Desktop;

/// <summary>The window's icon, drawn when the program starts: a toy tile cut corner to corner, red below and blue above, a face on each half.</summary>
static unsafe class Icon
{
    const int Size = 128;
    const float Ink = 8;

    static readonly SKColor InkColour = SKColor.Parse("#26213F");
    static readonly SKColor Red = SKColor.Parse("#FF5E59");
    static readonly SKColor Blue = SKColor.Parse("#00D0FF");
    static readonly SKColor White = SKColor.Parse("#FFFFFF");

    public static void Apply(SDL_Window* window)
    {
        // SDL_CreateSurfaceFrom uses these pixels in place, so the bitmap has to outlive the
        // surface; the using frees it only on return.
        using var bitmap = Draw();
        var surface = SDL3.SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface == null)
            return;
        SDL3.SDL_SetWindowIcon(window, surface);
        SDL3.SDL_DestroySurface(surface);
    }

    public static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        // The outline is centred on this edge, so an inset of 8 puts its 8-pixel stroke between 4
        // and 12, clear of the bitmap's border.
        var tile = new SKRoundRect(new SKRect(Ink, Ink, Size - Ink, Size - Ink), 30);

        canvas.Save();
        canvas.ClipRoundRect(tile, antialias: true);
        paint.Color = Blue;
        canvas.DrawRect(0, 0, Size, Size, paint);
        paint.Color = Red;
        using (var b = new SKPathBuilder())
        {
            // Y grows downwards: red fills below a line from about 79 at the left to 49 at the
            // right.
            b.MoveTo(0, Size);
            b.LineTo(0, Size * 0.62f);
            b.LineTo(Size, Size * 0.38f);
            b.LineTo(Size, Size);
            b.Close();
            using var lower = b.Detach();
            canvas.DrawPath(lower, paint);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = Ink * 0.75f;
            paint.Color = InkColour;
            canvas.DrawLine(0, Size * 0.62f, Size, Size * 0.38f, paint);
        }
        // Drops the clip, which would cut off the outline's outer half.
        canvas.Restore();

        Face(canvas, paint, new SKPoint(Size * 0.34f, Size * 0.80f));
        Face(canvas, paint, new SKPoint(Size * 0.66f, Size * 0.22f));

        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Ink;
        paint.Color = InkColour;
        canvas.DrawRoundRect(tile, paint);
        return bitmap;
    }

    static void Face(SKCanvas canvas, SKPaint paint, SKPoint centre)
    {
        // The shared paint arrives set to stroke after the dividing line.
        paint.Style = SKPaintStyle.Fill;
        foreach (float dx in (ReadOnlySpan<float>)[-11, 11])
        {
            paint.Color = White;
            canvas.DrawCircle(centre.X + dx, centre.Y, 8, paint);
            paint.Color = InkColour;
            canvas.DrawCircle(centre.X + dx, centre.Y + 1, 4, paint);
        }
    }
}
