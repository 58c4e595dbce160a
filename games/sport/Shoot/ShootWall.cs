using Halfsies.Engine;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>A booth's wall: a cork that reaches it leaves a mark of the wall's colour and is gone.</summary>
public sealed class ShootWall : Component, ITriggerEnterHandler
{
    public required bool isRed { get; init; }

    /// <summary>Where its marks go.</summary>
    public required Node marks { get; init; }

    public void OnTriggerEnter(Collider other)
    {
        var cork = other.Node;
        if (cork.IsDestroyed)
            return;
        Delta.GetItem(isRed, marks, cork.WorldPosition);
        cork.Destroy();
    }
}
