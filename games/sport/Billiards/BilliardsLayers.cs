using Halfsies.Engine;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// The table's collision layers. The aiming rings around the balls meet nothing, so a ring never drops a ball into a pocket
/// and never nudges one; the aim rays see only the rings and the cushions.
/// </summary>
public static class BilliardsLayers
{
    public const int Aim = 8,
        Ball = 9,
        Pocket = 10,
        Cushion = 11;

    /// <summary>What an aim ray sees.</summary>
    public const int AimMask = 1 << Aim | 1 << Cushion;

    static readonly (int a, int b)[] Apart =
    [
        (Aim, Aim),
        (Aim, Ball),
        (Aim, Pocket),
        (Aim, Cushion),
        (Pocket, Pocket),
        (Pocket, Cushion),
        (Cushion, Cushion),
    ];

    public static void Apply(PhysicsWorld physics)
    {
        foreach (var (a, b) in Apart)
            physics.SetCollides(a, b, false);
    }

    /// <summary>Leaves the world as every other game expects it.</summary>
    public static void Restore(PhysicsWorld physics)
    {
        foreach (var (a, b) in Apart)
            physics.SetCollides(a, b, true);
    }
}
