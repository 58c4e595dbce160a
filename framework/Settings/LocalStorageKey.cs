namespace Halfsies.Framework;

/// <summary>The names of the stored preferences, without the store's "Game_" prefix.</summary>
public class LocalStorageKey
{
    /// <summary>Sound switched off (the inverse of <see cref="ConfigData.IsSound"/>).</summary>
    public static readonly string SOUNDKEY = "SoundKey";

    /// <summary>Vibration switched off.</summary>
    public static readonly string SHAKEKEY = "ShakeKey";

    /// <summary>30 frames a second in place of 60.</summary>
    public static readonly string CloseFPS = "CloseFps";

    /// <summary>Unlocked games: template names joined by ",".</summary>
    public static readonly string UNLOCKGAME = "UnLockGame";

    public static readonly string UNLOCKGAMEMode = "UNLOCKGAMEMode";

    /// <summary>Games finished at the hard strength: template names joined by ",".</summary>
    public static readonly string UNLOCKGAMEModeHell = "UNLOCKGAMEModeHell";

    /// <summary>The player is done with rating.</summary>
    public static readonly string IsScore = "IsScore";

    /// <summary>Day of the month of the last rating prompt.</summary>
    public static readonly string IsScoreTime = "IsScoreTime";

    /// <summary>A language name chosen in place of the device's.</summary>
    public static readonly string SetUpLanguage = "SetUpLanguage";

    public static readonly string OldUser = "OldUser";

    /// <summary>Day of the month of the latest launch.</summary>
    public static readonly string LoginTime = "LoginTime";

    /// <summary>Day of the month of the previous launch, for the app-open advertisement.</summary>
    public static readonly string OpenAdJoinDate = "OpenAdJoinDate";

    /// <summary>Day of the month the update box was last dismissed.</summary>
    public static readonly string DayTipsUpdateVersion = "DayTipsUpdateVersion";

    public static readonly string FirstJoinGame = "FirstJoinGame";
}
