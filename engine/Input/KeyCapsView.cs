using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// Draws a key map's caps over the screen: small keyboard keys on the controls they drive, cream with an ink outline
/// and a lip in the side's colour, each with its legend. Fingers pass through it.
/// </summary>
sealed class KeyCapsView : Drawable
{
    /// <summary>The height of a cap, and the width of a letter cap, in screen units.</summary>
    public const float CapSize = 64;

    const float Lip = 8;
    const float Corner = 14;
    const float InkWidth = 5;
    const float LegendSize = 36;
    const float WordPadding = 28;
    const float ArrowSize = 26;

    /// <summary>Above the game's controls, below the cursors.</summary>
    const int DrawOrder = 10_000;

    static readonly SKPaint paint = new() { IsAntialias = true };
    static SKPath? arrow;
    static readonly Dictionary<Key, string> legends = [];
    static SKFont? font;

    public required KeyMap Map { get; init; }

    public static Node Create(KeyMap map)
    {
        var node = new Node("KeyCaps") { SortOrder = DrawOrder };
        node.Stretch();
        node.Add(new KeyCapsView { Map = map, Hittable = false });
        return node;
    }

    static SKFont Font =>
        font ??= new SKFont(
            SKTypeface.FromFamilyName("M PLUS 2", SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright)
                ?? SKTypeface.Default,
            LegendSize
        );

    public override void Draw(in DrawContext ctx)
    {
        var caps = Map.KeyCaps;
        for (int i = 0; i < caps.Count; i++)
            DrawCap(ctx.Canvas, caps[i], ctx.Alpha * caps[i].Alpha);
    }

    static void DrawCap(SKCanvas canvas, KeyCap cap, float alpha)
    {
        if (alpha <= 0.001f)
            return;
        // The drawing space is y down with the origin at the screen's centre.
        var c = new Vector2(cap.Screen.X - Scene.CanvasWidth / 2, Scene.CanvasHeight / 2 - cap.Screen.Y);
        string? word = IsArrow(cap.Key) ? null : Legend(cap.Key);
        float width = word is { Length: > 1 } ? MathF.Max(CapSize, Font.MeasureText(word) + WordPadding) : CapSize;
        var face = new SKRect(c.X - width / 2, c.Y - CapSize / 2, c.X + width / 2, c.Y + CapSize / 2 - Lip);
        var body = new SKRect(face.Left, face.Top, face.Right, c.Y + CapSize / 2);

        paint.Style = SKPaintStyle.Fill;
        paint.Color = KeyStyle.DarkOf(cap.Side).ToSk(alpha);
        canvas.DrawRoundRect(body, Corner, Corner, paint);
        paint.Color = KeyStyle.Cream.ToSk(alpha);
        canvas.DrawRoundRect(face, Corner, Corner, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = InkWidth;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = KeyStyle.Ink.ToSk(alpha);
        canvas.DrawRoundRect(body, Corner, Corner, paint);

        paint.Style = SKPaintStyle.Fill;
        var mid = new Vector2(face.MidX, face.MidY);
        if (word == null)
            DrawArrow(canvas, cap.Key, mid);
        else
        {
            var f = Font;
            f.MeasureText(word, out var bounds);
            canvas.DrawText(word, mid.X, mid.Y - bounds.MidY, SKTextAlign.Center, f, paint);
        }
    }

    static bool IsArrow(Key k) => k is Key.Up or Key.Down or Key.Left or Key.Right;

    static void DrawArrow(SKCanvas canvas, Key key, Vector2 mid)
    {
        canvas.Save();
        canvas.Translate(mid.X, mid.Y);
        canvas.RotateDegrees(
            key switch
            {
                Key.Right => 90,
                Key.Down => 180,
                Key.Left => 270,
                _ => 0,
            }
        );
        canvas.DrawPath(Arrow, paint);
        canvas.Restore();
    }

    /// <summary>A triangle pointing up, centred on the origin.</summary>
    static SKPath Arrow
    {
        get
        {
            if (arrow == null)
            {
                float h = ArrowSize / 2;
                using var b = new SKPathBuilder();
                b.MoveTo(0, -h);
                b.LineTo(h, h * 0.7f);
                b.LineTo(-h, h * 0.7f);
                b.Close();
                arrow = b.Detach();
            }
            return arrow;
        }
    }

    /// <summary>The legend printed on a key, kept so that drawing a frame makes no strings.</summary>
    static string Legend(Key key)
    {
        if (!legends.TryGetValue(key, out var s))
        {
            s = key switch
            {
                Key.Space => "Space",
                Key.Enter => "Enter",
                Key.Escape => "Esc",
                >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
                _ => key.ToString(),
            };
            legends[key] = s;
        }
        return s;
    }
}
