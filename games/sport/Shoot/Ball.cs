using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>A cork in flight: it keeps to the line it left the muzzle on, at <see cref="volecity"/> world units a second.</summary>
public sealed class Ball : Component
{
    /// <summary>The flight's direction in the cork's own frame.</summary>
    public Vector2 dir = new(0, 1);

    public float volecity = 2;

    protected override void Update()
    {
        var step = Maths.Rotate(dir, Node.WorldRotation) * volecity * Scene!.Clock.DeltaTime;
        Node.WorldPosition += step;
    }
}
