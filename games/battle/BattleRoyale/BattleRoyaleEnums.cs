namespace Halfsies.Games.Battle;

/// <summary>Who a duck on the pond is.</summary>
public enum EDuckType
{
    /// <summary>A bystander, swimming on its own.</summary>
    npc = 0,
    civilian = 1,
    killer = 2,
}

/// <summary>What a duck is doing; a killer killing and its victim are both locked.</summary>
public enum EDuckState
{
    Idle = 0,
    Die = 1,
    Run = 2,
    Locking = 3,
}
