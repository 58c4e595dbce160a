using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>Solid walls just outside a full-screen board, which hold what runs on it.</summary>
public static class BattleWalls
{
    /// <summary>The board's size, in box units.</summary>
    public static readonly Vector2 BoardSize = new(1080, 1920);

    /// <summary>How thick the walls are beyond the board's edges, in box units; thick enough that nothing fast goes through.</summary>
    public const float Thickness = 400;

    /// <summary>
    /// Four walls round the board, or round a field of <paramref name="size"/> centred on the box's origin, named "left",
    /// "right", "top" and "bottom" followed by <paramref name="suffix"/>.
    /// </summary>
    public static void AddAround(Node box, string suffix, Vector2? size = null)
    {
        var field = size ?? BoardSize;
        float w = field.X,
            h = field.Y,
            t = Thickness;
        (string name, Vector2 at, Vector2 wall)[] walls =
        [
            ("left", new(-(w + t) / 2, 0), new(t, h + 2 * t)),
            ("right", new((w + t) / 2, 0), new(t, h + 2 * t)),
            ("top", new(0, (h + t) / 2), new(w + 2 * t, t)),
            ("bottom", new(0, -(h + t) / 2), new(w + 2 * t, t)),
        ];
        foreach (var (name, at, wall) in walls)
            box.Add(new Node(name + suffix) { Position = at }).Add(new BoxCollider(wall));
    }
}
