using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A ripple left on the water: it spreads and fades, then goes back to its pool.</summary>
/// <remarks>Six ducks leave five ripples a second each, so the spread is stepped here rather than by a fresh tween each time.</remarks>
public sealed class duckRippleMg : Component
{
    /// <summary>Seconds a ripple takes to spread and fade.</summary>
    public const float SpreadSeconds = 0.5f;

    public required Node rippleRt { get; init; }

    float age = float.PositiveInfinity;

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

    /// <summary>Spreads to full size while fading out, both over <see cref="SpreadSeconds"/>.</summary>
    public void OnAni() => age = 0;

    protected override void Update()
    {
        if (age >= SpreadSeconds)
            return;
        age += Scene!.Clock.DeltaTime;
        float t = Math.Min(age / SpreadSeconds, 1);
        rippleRt.Scale = new Vector2(t);
        rippleRt.Alpha = 1 - t;
        if (t >= 1)
            rippleRt.Active = false;
    }
}
