using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>A neon strip along a side wall: struck by the ball, it flashes and boings.</summary>
public sealed class Line : Component, ITriggerEnterHandler
{
    public required TweenAni lightLine { get; init; }

    /// <summary>The strip's resting glow, hidden while the flash plays.</summary>
    public required Node target { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Ball>() == null)
            return;
        target.Alpha = 0;
        lightLine.Play();
        Sounds.PlayElasto1();
    }
}
