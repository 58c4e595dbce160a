/*
 * Walks a scene's node tree depth first and lists each visible drawing node as a JSON row, parents
 * before their children. VisibleNodes starts at the root with full alpha, and Walk filters nodes
 * and appends to one shared array. ScreenBox measures a node for Walk, and the monkey also aims
 * taps with it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Halfsies.Engine;

namespace Halfsies.Playtest;

/// <summary>The visible nodes of a scene: those that draw something, by their centres and sizes in shot pixels.</summary>
static class ScreenDump
{
    public static JsonArray VisibleNodes(Scene scene)
    {
        var list = new JsonArray();
        Walk(scene.Root, 1, list);
        return list;
    }

    static void Walk(Node node, float alpha, JsonArray list)
    {
        if (!node.IsLive)
            return;
        // Alpha multiplies down the tree: 0.5 under 0.5 gives 0.25. At 0.001 or less the whole
        // subtree is skipped.
        alpha *= node.Alpha;
        if (alpha <= 0.001f)
            return;
        bool draws = false;
        string? text = null;
        foreach (var c in node.Components)
        {
            if (c is Drawable { IsActive: true })
                draws = true;
            if (c is IHasText { IsActive: true } t)
                text = t.Text;
            else if (c is Label { IsActive: true } label)
                text = label.Text;
        }
        if (draws)
        {
            var (centre, size) = ScreenBox(node);
            var p = AppDriver.ScreenToPixel(centre);
            var s = size * Shots.Width / Scene.CanvasWidth;
            // Touching an edge counts: a box 40 wide centred at x = -20 passes, at -21 it fails.
            bool onScreen = p.X + s.X / 2 >= 0 && p.X - s.X / 2 <= Shots.Width && p.Y + s.Y / 2 >= 0 && p.Y - s.Y / 2 <= Shots.Height;
            if (onScreen)
                list.Add(
                    new JsonObject
                    {
                        ["path"] = node.Path,
                        ["text"] = text,
                        ["x"] = MathF.Round(p.X, 1),
                        ["y"] = MathF.Round(p.Y, 1),
                        ["w"] = MathF.Round(s.X, 1),
                        ["h"] = MathF.Round(s.Y, 1),
                    }
                );
        }
        // Children are walked even when this node draws nothing or lies off the screen, as they
        // have their own boxes.
        foreach (var child in node.Children)
            Walk(child, alpha, list);
    }

    /// <summary>The node's rectangle as an upright box on the screen, in canvas units.</summary>
    public static (Vector2 centre, Vector2 size) ScreenBox(Node node)
    {
        var r = node.LocalRect;
        // All four corners are needed, since under rotation any of them can be the extreme one.
        Span<Vector2> corners = [new(r.Left, r.Bottom), new(r.Right, r.Bottom), new(r.Left, r.Top), new(r.Right, r.Top)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var s = Scene.WorldToScreen(node.ToWorld(c));
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return ((min + max) / 2, max - min);
    }
}
