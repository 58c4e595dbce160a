namespace Halfsies.Games.Board;

/// <summary>What a horse is doing.</summary>
public enum EHorseAniState
{
    Run = 0,
    Stop = 1,
}

/// <summary>The horse race's clips by purpose.</summary>
public enum EhorseSoundName
{
    Soure = 0,
    Stop = 1,
}
