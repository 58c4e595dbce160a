using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>What an animal of the meadow is.</summary>
public enum EAnimalType
{
    BigSheep = 0,
    SmallSheep = 1,
    Boom = 2,
}

/// <summary>What an animal is doing: wandering, fleeing a shepherd, carried, or penned (or flying out of a pen).</summary>
public enum EAnimalState
{
    Idl = 0,
    Run = 1,
    Catch = 2,
    Fence = 3,
}

/// <summary>The keys of the herding game's speed table.</summary>
public enum ECatchAnimalsSpeed
{
    RoleRun = 0,
    RoleCatchBig = 1,
    RoleCatchSmall = 2,
    RoleCatchBoom = 3,
    SheepBig = 4,
    SheepSmall = 5,
}

/// <summary>A shepherd's state; the last three mean it carries something.</summary>
public enum ECatchAnimalsRoleState
{
    Idle = 0,
    Run = 1,
    CatchBigSheep = 2,
    CatchSmallSheep = 3,
    CatchBoom = 4,
}

/// <summary>The shepherd's animations.</summary>
public enum ECatchAnimalsAniName
{
    Idle = 0,
    Run = 1,
    Catch = 2,
    CatchIdle = 3,
}

/// <summary>A slot of a pen, and whether an animal has been put there.</summary>
public sealed class IfencePoint(Vector2 point)
{
    public Vector2 point { get; } = point;
    public bool have { get; set; }
}

/// <summary>One animal of the match; its state and kind are read from <see cref="mAnimal"/>.</summary>
public sealed record IAnimalsType(string Id, Node Go, AnimalBaseMg mAnimal)
{
    public EAnimalState State { get; init; } = EAnimalState.Idl;
    public EAnimalType Type { get; init; } = mAnimal.AnimalType;
}
