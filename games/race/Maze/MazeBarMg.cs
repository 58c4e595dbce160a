using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// A spiked bar sliding back and forth across a stretch of the maze, at all times from the moment it is made; it turns
/// round at the markers (named with "trun") at the ends of its stretch.
/// </summary>
public sealed class MazeBarMg : Component, ITriggerEnterHandler
{
    public required Body rd2D { get; init; }

    /// <summary>World units a second.</summary>
    public float speed { get; init; } = 2;

    public bool isLeftAndRight = true;

    public Vector2 velocity;

    protected override void Awake() => Init();

    /// <summary>Sets off along the bar's axis.</summary>
    public void Init() => velocity = isLeftAndRight ? new Vector2(speed, 0) : new Vector2(0, speed);

    protected override void FixedUpdate() => onMove();

    public void onMove() => rd2D.MovePosition(Node.WorldPosition + velocity * Clock.FixedStep);

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name.Contains("trun", StringComparison.Ordinal))
            onTrun();
    }

    public void onTrun() => velocity = -velocity;
}
