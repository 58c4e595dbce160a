using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>A heart: it pulses between 0.9 and 1 of its size while the round runs.</summary>
public sealed class NinjaHpMg : Component
{
    public Node? aniRt { get; init; }

    /// <summary>How fast the scale changes, per second.</summary>
    public float speed { get; init; } = 1;

    float rate;

    protected override void Start() => rate = speed;

    protected override void Update()
    {
        if (NinjaEscapeGameMg.Instance is not { Play.IsGameStart: true })
            return;
        if (Node.Scale.X > 1)
            rate = -speed;
        else if (Node.Scale.X < 0.9f)
            rate = speed;
        Node.Scale += new Vector2(rate * Time.DeltaTime);
    }
}
