/*
 * Collects captioned bitmaps and draws them, in the order added, row by row into one picture. Add
 * only stores; the layout is worked out from the final count when Save runs, and Save leaves the
 * cells in place. The sheet owns the bitmaps it is given and frees them in Dispose, so a caller
 * must not dispose a shot before saving.
 */
using SkiaSharp;

namespace Halfsies.Playtest;

/// <summary>Shots laid side by side on one picture, each with its caption under it; by default at half the shot size, four to a row.</summary>
sealed class ContactSheet(int cellWidth = Shots.Width / 2, int cellHeight = Shots.Height / 2, int columns = 4) : IDisposable
{
    const int Gap = 12;
    const int CaptionHeight = 34;
    const float CaptionSize = 20;

    readonly List<(SKBitmap shot, string caption)> cells = [];

    public void Add(SKBitmap shot, string caption) => cells.Add((shot, caption));

    public int Count => cells.Count;

    public void Save(string path)
    {
        // Fewer cells than columns narrow the sheet. Five default cells of 270 x 480 give 4
        // across, 2 rows and 1140 x 1064 pixels; no cells give 294 x 12.
        int across = Math.Min(columns, Math.Max(1, cells.Count));
        int rows = (cells.Count + across - 1) / across;
        int width = Gap + across * (cellWidth + Gap);
        int height = Gap + rows * (cellHeight + CaptionHeight + Gap);
        using var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is closed before the sheet is saved, so the drawing is finished by then.
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(0x1B, 0x17, 0x30));
            using var paint = new SKPaint { IsAntialias = true };
            using var text = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF4, 0xDE) };
            using var font = new SKFont(SKTypeface.Default, CaptionSize);
            for (int i = 0; i < cells.Count; i++)
            {
                // With the default sizes, cell 5 lands in column 1 of row 1, at x 294 and y 538.
                int x = Gap + i % across * (cellWidth + Gap);
                int y = Gap + i / across * (cellHeight + CaptionHeight + Gap);
                using var image = SKImage.FromBitmap(cells[i].shot);
                canvas.DrawImage(image, new SKRect(x, y, x + cellWidth, y + cellHeight), new SKSamplingOptions(SKFilterMode.Linear), paint);
                canvas.DrawText(cells[i].caption, x + 4, y + cellHeight + CaptionHeight - 10, SKTextAlign.Left, font, text);
            }
        }
        Shots.Save(sheet, path);
    }

    public void Dispose()
    {
        foreach (var (shot, _) in cells)
            shot.Dispose();
        cells.Clear();
    }
}
