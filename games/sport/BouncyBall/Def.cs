using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>A goal behind a saucer: tells when the ball gets into it.</summary>
public sealed class Def : Component, ITriggerEnterHandler
{
    public event Action? onEventTouch;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Ball>() != null)
            onEventTouch?.Invoke();
    }
}
