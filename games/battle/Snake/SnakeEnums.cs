namespace Halfsies.Games.Battle;

/// <summary>The snake duel's clips, by name.</summary>
public enum ESnakeSoundName
{
    /// <summary>A head ran into a snake.</summary>
    trigger = 0,

    /// <summary>A head is spawned or a segment is added.</summary>
    add = 1,
}
