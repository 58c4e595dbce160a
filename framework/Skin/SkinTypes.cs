namespace Halfsies.Framework.Skin;

/// <summary>The six skins; games index their own skin lists by the value.</summary>
public enum ESkinAllType
{
    skin1 = 0,
    skin2 = 1,
    skin3 = 2,
    skin4 = 3,
    skin5 = 4,
    skin6 = 5,
}

/// <summary>The games that can dress the red player; the names are the games' template names.</summary>
public enum EGameSkinName
{
    CarGame = 0,
    JavelinKingGame = 1,
    BrawlHeroesGame = 2,
}

/// <summary>One game's record for the skin lottery's prompt; the property names are the keys of its saved form.</summary>
public sealed class ISkinDialogInfo
{
    public string GameName { get; set; } = "";

    /// <summary>The prompt may be shown for this game.</summary>
    public bool IsShow { get; set; }

    /// <summary>The prompt was cancelled.</summary>
    public bool clickCancen { get; set; }

    /// <summary>The prompt was followed.</summary>
    public bool clickjump { get; set; }

    /// <summary>Day of the month of that click.</summary>
    public int clickTime1 { get; set; }

    /// <summary>A second day of the month, kept with the record.</summary>
    public int clickTime2 { get; set; }
}
