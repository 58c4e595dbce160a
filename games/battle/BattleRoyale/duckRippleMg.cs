using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A ripple left on the water: it spreads and fades, then goes back to its pool.</summary>
public sealed class duckRippleMg : Component
{
    /// <summary>Seconds a ripple takes to spread and fade.</summary>
    public const float SpreadSeconds = 0.5f;

    public required Node rippleRt { get; init; }

    /// <summary>Starts a ripple at a point of the box, turned to the duck's heading, beneath everything else.</summary>
    public void Init(Vector2 point, float deg)
    {
        rippleRt.Active = true;
        rippleRt.Position = point;
        rippleRt.Alpha = 1;
        rippleRt.Scale = Vector2.Zero;
        rippleRt.Rotation = deg;
        rippleRt.SetSiblingIndex(0);
        OnAni();
    }

    public void OnAni()
    {
        var node = rippleRt;
        node.ScaleTo(1, SpreadSeconds);
        node.FadeTo(0, SpreadSeconds)
            .Then(() =>
            {
                if (!node.IsDestroyed)
                    node.Active = false;
            });
    }
}
