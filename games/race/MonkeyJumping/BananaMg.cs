using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The banana on a column's goal: the monkey that reaches the goal takes it, and the round is scored when it has flown to the monkey.</summary>
public sealed class BananaMg : Component
{
    /// <summary>Where the banana waits, above the goal, in box units.</summary>
    public static readonly Vector2 RestPoint = new(0, 1554);

    /// <summary>How far the banana leaps up when it is taken, in box units.</summary>
    public const float LeapHeight = 200;

    /// <summary>Seconds of the leap, and then of the flight into the monkey's hands.</summary>
    public const float LeapSeconds = 0.5f,
        FlySeconds = 0.5f;

    /// <summary>The banana's position and scale.</summary>
    public Node bananaRt => Node;

    /// <summary>The banana's alpha group.</summary>
    public Node canvasGroup => Node;

    /// <summary>Sparkles thrown where the banana is taken; decoration only.</summary>
    public Particles? sparkle { get; init; }

    /// <summary>Back on the goal, whole and opaque.</summary>
    public void Init()
    {
        canvasGroup.Alpha = 1;
        bananaRt.Position = RestPoint;
        bananaRt.Scale = Vector2.One;
    }

    /// <summary>Leaps up, then shrinks and fades into <paramref name="point"/>; <paramref name="then"/> runs at the end.</summary>
    public void OnGet(Vector2 point, Action then)
    {
        if (sparkle != null)
        {
            sparkle.Node.Position = bananaRt.Position;
            sparkle.Emit(sparkle.Burst);
        }
        var flight = Tween.Sequence(Node);
        flight.Append(bananaRt.MoveBy(new Vector2(0, LeapHeight), LeapSeconds));
        flight.Append(bananaRt.MoveTo(point, FlySeconds));
        flight.Join(bananaRt.ScaleTo(0, FlySeconds));
        flight.Join(canvasGroup.FadeTo(0, FlySeconds));
        flight.Then(then);
    }
}
