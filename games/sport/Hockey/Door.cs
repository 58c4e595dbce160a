using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>Marks a goal's back face: a puck that touches it is a point for the other side.</summary>
public sealed class Door : Component
{
    /// <summary>Red's goal, the bottom one.</summary>
    public required bool isRed { get; init; }

    public bool IsRed => isRed;
}
