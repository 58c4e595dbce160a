using Halfsies.Engine;

namespace Halfsies.Games.Battle.CarParty;

/// <summary>
/// The rink's collision layers. The cars' colliders lie on one layer; each balloon and spike also carries a solid guard on
/// another that meets only the rim's walls, so a car shoved against the rim never pokes its balloon or spike through it
/// (nor hides its balloon there). The guards never touch a car or each other.
/// </summary>
public static class CarPartyLayers
{
    public const int Car = 12,
        Guard = 13;

    static readonly (int a, int b)[] Apart = [(Guard, Car), (Guard, Guard)];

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
