using System.Numerics;
using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>Draws a scene onto a Skia canvas, letterboxed to the 1080 x 1920 screen.</summary>
public sealed class Renderer
{
    /// <summary>The colour of the bars beside a letterboxed screen.</summary>
    public static readonly Color Backdrop = Color.Hex("#1B1730");

    readonly SKPaint layerPaint = new();
    SKMatrix device;
    float devicePixelsPerWorld;

    /// <summary>Where the screen sits in the target, in device pixels.</summary>
    public SKRect Viewport { get; private set; }

    /// <summary>Fits the 9:16 screen inside a target of the given pixel size.</summary>
    public static SKRect Letterbox(int width, int height)
    {
        float aspect = Scene.CanvasWidth / Scene.CanvasHeight;
        float w = width,
            h = height;
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        float x = (width - w) / 2,
            y = (height - h) / 2;
        return new SKRect(x, y, x + w, y + h);
    }

    /// <summary>Turns a point in target pixels into a screen point (canvas units, origin at the lower left, y up).</summary>
    public Vector2 PixelToScreen(Vector2 pixel)
    {
        var v = Viewport;
        if (v.Width <= 0)
            return Vector2.Zero;
        return new((pixel.X - v.Left) / v.Width * Scene.CanvasWidth, (v.Bottom - pixel.Y) / v.Height * Scene.CanvasHeight);
    }

    public void Render(Scene scene, SKCanvas canvas, int width, int height)
    {
        var vp = Letterbox(width, height);
        Viewport = vp;
        HeldImages.NextFrame();
        canvas.ResetMatrix();
        canvas.Clear(Backdrop.ToSk());
        canvas.Save();
        canvas.ClipRect(vp);
        devicePixelsPerWorld = vp.Height / (2 * Scene.CameraHalfHeight);
        // World to device: origin at the viewport's centre, y flipped.
        device = SKMatrix.CreateScaleTranslation(devicePixelsPerWorld, -devicePixelsPerWorld, vp.MidX, vp.MidY);
        scene.Physics.BeginDraw();
        DrawNode(scene, canvas, scene.Root, 1f);
        scene.Physics.EndDraw();
        canvas.Restore();
        canvas.ResetMatrix();
        // Pictures check the budget when they make an image; a screen that has settled makes none, so look now and then.
        if (HeldImages.Now() % TrimEveryFrames == 0)
            HeldImages.TrimIfOver();
    }

    /// <summary>Frames between two looks at the held pixels' budget.</summary>
    const long TrimEveryFrames = 30;

    static SKMatrix ToSk(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    void DrawNode(Scene scene, SKCanvas canvas, Node node, float alpha)
    {
        if (!node.IsLive)
            return;
        alpha *= node.Alpha;
        if (alpha <= 0.001f)
            return;
        var comps = node.Components;
        // A node seen through its own fade draws part by part, as the image would blend differently.
        if (!flattening && node.Alpha >= 0.999f && FlattenOf(comps) is { } flat)
        {
            DrawFlat(scene, canvas, node, flat, alpha);
            return;
        }
        var kids = node.DrawOrder;
        bool layered = node.Alpha < 0.999f && kids.Length > 0 && NeedsLayer(node);
        float drawAlpha = alpha;
        if (layered)
        {
            layerPaint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)(node.Alpha * 255), 0, 255));
            layerBounds = SKRect.Empty;
            if (CollectLayerBounds(node))
            {
                // Bounds are in device pixels; every drawing sets its own matrix again.
                canvas.ResetMatrix();
                var b = layerBounds;
                b.Inflate(LayerMarginPixels, LayerMarginPixels);
                canvas.SaveLayer(b, layerPaint);
            }
            else
                canvas.SaveLayer(layerPaint);
            drawAlpha = alpha / node.Alpha;
        }
        var m = DeviceMatrix(node);
        var rect = LocalRect(node);
        float ppu = devicePixelsPerWorld * node.WorldScale;
        Mask? mask = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Drawable d && d.IsActive)
            {
                canvas.SetMatrix(m);
                try
                {
                    d.Draw(new DrawContext(canvas, rect, drawAlpha, ppu, scene));
                }
                catch (Exception e)
                {
                    d.Enabled = false;
                    Log.Exception(e, $"drawing {d.GetType().Name} on '{node.Path}'");
                }
            }
            else if (comps[i] is Mask mk && mk.IsActive)
                mask = mk;
        }
        if (mask != null)
        {
            canvas.Save();
            canvas.SetMatrix(m);
            if (mask.Oval)
            {
                using var oval = new SKRoundRect();
                oval.SetOval(rect);
                canvas.ClipRoundRect(oval, antialias: true);
            }
            else if (mask.CornerRadius > 0)
            {
                using var corners = new SKRoundRect(rect, mask.CornerRadius);
                canvas.ClipRoundRect(corners, antialias: true);
            }
            else
                canvas.ClipRect(rect, antialias: true);
        }
        for (int i = 0; i < kids.Length; i++)
            DrawNode(scene, canvas, kids[i], drawAlpha);
        if (mask != null)
            canvas.Restore();
        if (layered)
            canvas.Restore();
    }

    static Flatten? FlattenOf(IReadOnlyList<Component> comps)
    {
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Flatten { IsActive: true } f)
                return f;
        return null;
    }

    /// <summary>Pixel densities closer than this share a flattened image; a resized window makes a new one.</summary>
    const float FlatDensitySlack = 0.02f;

    bool flattening;
    readonly SKPaint flatPaint = new();

    /// <summary>Draws a flattened subtree from its image, first drawing the subtree into the image when it has none for this density.</summary>
    void DrawFlat(Scene scene, SKCanvas canvas, Node node, Flatten flat, float alpha)
    {
        var rect = LocalRect(node);
        float ppu = devicePixelsPerWorld * node.WorldScale;
        if (rect.Width <= 0 || rect.Height <= 0 || !(ppu > 0))
            return;
        var context = canvas.Context;
        if (flat.Image == null || flat.Context != context || MathF.Abs(flat.PixelsPerUnit - ppu) > FlatDensitySlack * ppu)
        {
            flat.Invalidate();
            flat.Image = DrawIntoImage(scene, node, rect, ppu, context as GRContext);
            flat.PixelsPerUnit = ppu;
            flat.Context = context;
        }
        if (flat.Image == null)
            return;
        canvas.SetMatrix(DeviceMatrix(node));
        flatPaint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp((int)(alpha * 255), 0, 255));
        canvas.DrawImage(flat.Image, rect, new SKSamplingOptions(SKFilterMode.Linear), flatPaint);
    }

    /// <summary>
    /// The node and its subtree drawn at full opacity into an image of its rectangle at a pixel density: the device matrix
    /// is, for the while, the one that puts the node's rectangle at the image's origin.
    /// </summary>
    SKImage? DrawIntoImage(Scene scene, Node node, SKRect rect, float ppu, GRContext? gpu)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(rect.Width * ppu)),
            h = Math.Max(1, (int)MathF.Ceiling(rect.Height * ppu));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = gpu != null ? SKSurface.Create(gpu, false, info) ?? SKSurface.Create(info) : SKSurface.Create(info);
        if (surface == null)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        var savedDevice = device;
        float savedDensity = devicePixelsPerWorld;
        // Local (y down) to image pixels, and so world to image pixels through the node's inverse.
        var local = SKMatrix.Concat(SKMatrix.CreateScale(ppu, ppu), SKMatrix.CreateTranslation(-rect.Left, -rect.Top));
        if (!Matrix3x2.Invert(node.WorldMatrix, out var inverse))
            return null;
        device = SKMatrix.Concat(SKMatrix.Concat(local, SKMatrix.CreateScale(1, -1)), ToSk(inverse));
        devicePixelsPerWorld = ppu / node.WorldScale;
        flattening = true;
        HeldImages.Flattening = true;
        try
        {
            DrawNode(scene, surface.Canvas, node, 1f);
        }
        finally
        {
            flattening = false;
            HeldImages.Flattening = false;
            device = savedDevice;
            devicePixelsPerWorld = savedDensity;
        }
        return surface.Snapshot();
    }

    /// <summary>From the node's local space, y down, to device pixels.</summary>
    SKMatrix DeviceMatrix(Node node) => SKMatrix.Concat(SKMatrix.Concat(device, ToSk(node.WorldMatrix)), SKMatrix.CreateScale(1, -1));

    static SKRect LocalRect(Node node)
    {
        var lr = node.LocalRect;
        return new SKRect(lr.Left, -lr.Top, lr.Right, -lr.Bottom);
    }

    /// <summary>
    /// Whether a group's alpha needs an offscreen layer: not when its few drawings each paint a pixel once and do not
    /// overlap, for then fading each is the same picture, without a pass over the whole screen.
    /// </summary>
    bool NeedsLayer(Node group)
    {
        groupBounds.Clear();
        if (!CollectBounds(group))
            return true;
        for (int i = 0; i < groupBounds.Count; i++)
        {
            var a = groupBounds[i];
            for (int j = i + 1; j < groupBounds.Count; j++)
            {
                var b = groupBounds[j];
                if (
                    a.Left < b.Right - OverlapSlackPixels
                    && b.Left < a.Right - OverlapSlackPixels
                    && a.Top < b.Bottom - OverlapSlackPixels
                    && b.Top < a.Bottom - OverlapSlackPixels
                )
                    return true;
            }
        }
        return false;
    }

    /// <summary>A group with more drawings than this is drawn through a layer without looking further.</summary>
    const int MaxUnlayeredDrawings = 4;

    /// <summary>Drawings that share less than this many device pixels at their edges do not count as overlapping.</summary>
    const float OverlapSlackPixels = 0.5f;

    readonly List<SKRect> groupBounds = [];

    /// <summary>Room left round a group's layer for antialiased edges, device pixels.</summary>
    const float LayerMarginPixels = 2;

    SKRect layerBounds;

    /// <summary>
    /// Widens <see cref="layerBounds"/> by the device box of every drawing in the subtree; false when one of them may
    /// paint anywhere, so the layer must cover the whole canvas.
    /// </summary>
    bool CollectLayerBounds(Node node)
    {
        if (!node.IsLive || node.Alpha <= 0.001f)
            return true;
        var comps = node.Components;
        bool masked = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Mask { IsActive: true })
                masked = true;
            if (comps[i] is not Drawable { IsActive: true } d)
                continue;
            if (!d.TryGetBounds(LocalRect(node), out var local))
                return false;
            Widen(DeviceMatrix(node).MapRect(local));
        }
        if (masked)
        {
            // Nothing below a mask paints outside it.
            Widen(DeviceMatrix(node).MapRect(LocalRect(node)));
            return true;
        }
        var kids = node.DrawOrder;
        for (int i = 0; i < kids.Length; i++)
            if (!CollectLayerBounds(kids[i]))
                return false;
        return true;
    }

    void Widen(SKRect r)
    {
        if (r.IsEmpty)
            return;
        if (layerBounds.IsEmpty)
            layerBounds = r;
        else
            layerBounds.Union(r);
    }

    /// <summary>Adds the device bounds of the subtree's drawings; false when one of them may paint a pixel twice or there are too many.</summary>
    bool CollectBounds(Node node)
    {
        if (!node.IsLive || node.Alpha <= 0.001f)
            return true;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Drawable { IsActive: true } d)
                continue;
            if (!d.PaintsOnceInRect || groupBounds.Count == MaxUnlayeredDrawings)
                return false;
            groupBounds.Add(DeviceMatrix(node).MapRect(LocalRect(node)));
        }
        var kids = node.DrawOrder;
        for (int i = 0; i < kids.Length; i++)
            if (!CollectBounds(kids[i]))
                return false;
        return true;
    }

    /// <summary>The topmost node under a world point that fingers can hit, or none.</summary>
    public static Node? HitTest(Node root, Vector2 worldPoint)
    {
        if (!root.IsLive || root.Alpha <= 0.001f)
            return null;
        var comps = root.Components;
        bool target = root.Hittable;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Mask { IsActive: true } && !root.Contains(worldPoint))
                return null;
            if (comps[i] is Drawable { IsActive: true, Hittable: true })
                target = true;
        }
        var kids = root.DrawOrder;
        for (int i = kids.Length - 1; i >= 0; i--)
        {
            var hit = HitTest(kids[i], worldPoint);
            if (hit != null)
                return hit;
        }
        return target && root.Contains(worldPoint) ? root : null;
    }
}
