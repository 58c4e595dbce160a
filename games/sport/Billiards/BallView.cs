using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// Draws a ball where the shrinking table shows it. The balls roll on an unscaled table so that aiming never moves them;
/// their pictures follow the drawn table's scale about its pivot (the drawn table's own position), and shrink away on
/// their own as a ball drops.
/// </summary>
public sealed class BallView : Component
{
    /// <summary>The drawn table, whose scale the picture follows.</summary>
    public required Node tableView { get; init; }

    /// <summary>The ball's own size, from 1 down to 0 as it drops into a pocket.</summary>
    public float shrink = 1;

    protected override void LateUpdate() => Follow();

    /// <summary>Places the picture at once, as after a ball is put on the table.</summary>
    public void Follow()
    {
        float s = tableView.Scale.X;
        var ball = Node.Parent!;
        Node.Position = (s - 1) * (ball.Position - tableView.Position);
        Node.Scale = new Vector2(s * shrink);
    }
}
