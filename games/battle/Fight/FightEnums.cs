namespace Halfsies.Games.Battle;

/// <summary>The fighters' animator states; the names are the clips' own.</summary>
public enum EFightAni
{
    Idel,
    Walk,
    Attack,
}

/// <summary>The computer fighter's states; <see cref="Stop"/> is never entered.</summary>
public enum EFightAiState
{
    None = 0,
    Close = 1,
    Stop = 2,
    Levea = 3,
    Attack = 4,
    AttackEnd = 5,
}
