using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// A pooled footprint or track mark: shown at a point and angle, it fades out over its caller's time and then hides,
/// which hands it back to its pool.
/// </summary>
public sealed class footPrintMg : Component
{
    Tween? fade;

    /// <summary>The footprint's own rectangle.</summary>
    public Node rt => Node;

    /// <summary>Shows the footprint at <paramref name="point"/>, turned by <paramref name="deg"/> degrees, fading over <paramref name="time"/> seconds.</summary>
    public void Init(Vector2 point, float time, float deg)
    {
        Node.Active = true;
        rt.Position = point;
        rt.Rotation = deg;
        rt.Alpha = 1;
        fade?.Kill();
        fade = rt.FadeTo(0, time).Then(() => Node.Active = false);
    }

    /// <summary>The first footprint of the pool that is not shown, or a new one made and added to the pool.</summary>
    public static footPrintMg Take(List<Node> pool, Node parent, Func<Node> template)
    {
        foreach (var n in pool)
            if (!n.IsDestroyed && !n.Active)
                return n.Require<footPrintMg>();
        var made = template();
        parent.Add(made);
        pool.Add(made);
        return made.Require<footPrintMg>();
    }
}
