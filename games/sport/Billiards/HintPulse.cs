using Halfsies.Engine;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>Makes the hint ring breathe while it shows, so the shooter sees where to press.</summary>
public sealed class HintPulse : Component
{
    /// <summary>Seconds for one swell, and how far it swells.</summary>
    const float Seconds = 0.6f,
        Swell = 1.18f;

    Tween? pulse;

    protected override void OnEnable()
    {
        Node.Scale = System.Numerics.Vector2.One;
        pulse = Node.ScaleTo(Swell, Seconds).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => pulse?.Kill();
}
