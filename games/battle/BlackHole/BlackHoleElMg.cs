using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// An item on the black hole board, on its node (named with "_item"): what a hole needs to swallow it, what it gains, and its
/// shrinking away once taken.
/// </summary>
public class BlackHoleElMg : Component
{
    /// <summary>Seconds an item takes to shrink to nothing once a hole has it.</summary>
    public const float ShrinkSeconds = 1;

    /// <summary>How far from the box's edges items are placed, across and along, in box units.</summary>
    public const float EdgeMarginX = 120,
        EdgeMarginY = 180;

    Node? box;

    /// <summary>The item's rectangle: its own node unless the template names another.</summary>
    public Node boxRt
    {
        get => box ?? Node;
        init => box = value;
    }

    public required EBlackHoleElType elType { get; init; }

    public EBlackHoleElState elState { get; set; } = EBlackHoleElState.Idle;

    /// <summary>Placement limits; the manager sets them from the box when it creates the item.</summary>
    public float maxY = 1100,
        maxX = 560;

    /// <summary>The power a hole needs to swallow this item.</summary>
    public int GetPower() => GetPower(elType);

    public static int GetPower(EBlackHoleElType type) =>
        type is EBlackHoleElType.parterre or EBlackHoleElType.car1 or EBlackHoleElType.car2 ? (int)type + 1 : 1;

    /// <summary>The points and power a hole gains by swallowing this item.</summary>
    public int GetGain() => GetGain(elType);

    public static int GetGain(EBlackHoleElType type) =>
        type switch
        {
            EBlackHoleElType.role => 3,
            EBlackHoleElType.sheep => 2,
            EBlackHoleElType.stone => 1,
            EBlackHoleElType.gold => 3,
            EBlackHoleElType.parterre => 3,
            EBlackHoleElType.car1 => 4,
            EBlackHoleElType.car2 => 5,
            _ => 1,
        };

    /// <summary>Taken by a hole: it shrinks away over a second; a person leaves a splat, a sheep bleats.</summary>
    public void BeAttack()
    {
        elState = EBlackHoleElState.Locking;
        var game = BlackHoleGameMg.Instance;
        var node = boxRt;
        node.ScaleTo(Vector2.Zero, ShrinkSeconds)
            .Then(() =>
            {
                if (game == null || game.Node.IsDestroyed)
                    return;
                if (elType == EBlackHoleElType.role)
                {
                    game.PlaySound(EBlackHoleSound.die);
                    game.AddBloodPart(node.Position);
                }
                else if (elType == EBlackHoleElType.sheep)
                    game.PlaySound(EBlackHoleSound.sheep);
            });
    }
}
