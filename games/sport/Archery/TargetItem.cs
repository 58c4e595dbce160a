using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>A painted clay disc on the board: the first arrow that touches it knocks it down, and flies on.</summary>
public sealed class TargetItem : Component, ITriggerEnterHandler
{
    /// <summary>Its place in the map's layout.</summary>
    public int Index { get; set; }

    /// <summary>Told of a hit: the target's index, and whether red's arrow made it.</summary>
    public Action<int, bool>? OnTarget { get; set; }

    /// <summary>Sets its place on the board.</summary>
    public void SetPosition(Vector2 pos) => Node.Position = pos;

    public void OnTriggerEnter(Collider other)
    {
        if (!Node.Active || other.Node.GetInParents<Arrow>() is not { } arrow)
            return;
        Node.Active = false;
        DisEffects.CallEffect(Node.WorldPosition);
        Sounds.PlayDis();
        OnTarget?.Invoke(Index, arrow.RedIs);
    }
}
