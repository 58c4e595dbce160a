using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>Marks a rail of the rink: the puck clacks on it and changes its path.</summary>
public sealed class Wall : Component
{
    /// <summary>The rail's face direction, into the rink.</summary>
    public required Vector2 normal { get; init; }

    public Vector2 Normal => normal;
}
