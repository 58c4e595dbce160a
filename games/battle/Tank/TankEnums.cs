namespace Halfsies.Games.Battle;

/// <summary>The tank duel's clips, each named after its member.</summary>
public enum ETankSound
{
    /// <summary>A tank is hit.</summary>
    trigger = 0,
    move = 1,

    /// <summary>A tank fires.</summary>
    shoot = 2,
}

/// <summary>What the computer's tank is doing.</summary>
public enum EAiTankState
{
    Idel = 0,

    /// <summary>Dodging a red bullet that came close.</summary>
    AviodBullet = 1,

    /// <summary>Backing away from a red tank that came close.</summary>
    Flee = 2,

    /// <summary>Patrolling from side to side while it fires.</summary>
    Attack = 3,
    DIe = 4,
}
