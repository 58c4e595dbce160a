namespace Halfsies.Shell;

/// <summary>Switches held in memory, for tests and a run without stored settings.</summary>
public sealed class MemorySettings : IShellSettings
{
    public bool IsSound { get; set; } = true;
    public bool IsOldUser { get; set; } = true;
    public bool IsAndroid { get; set; }
    public bool IsIos { get; set; }
    public bool IsFirstJoin { get; set; } = true;
    public bool IsUpdateVersion { get; set; }
    public bool IsDayTipsUpdate { get; set; }
    public bool IsShake { get; set; } = true;
    public bool IsFps { get; set; } = true;
    public string AppId { get; set; } = "";

    /// <summary>Pages asked for, in order: "privacy" or "terms".</summary>
    public List<string> Opened { get; } = [];

    public int NetworkChecks { get; private set; }

    public void OnNetWork() => NetworkChecks++;

    public void SetSound(bool on) => IsSound = on;

    public void OpenPrivacy() => Opened.Add("privacy");

    public void OpenTerms() => Opened.Add("terms");
}

/// <summary>Lottery skins held for the run only.</summary>
public sealed class MemorySkins : ISkinStore
{
    readonly Dictionary<string, (bool, int)> skins = [];

    public (bool inUse, int skin) Get(string gameName) => skins.GetValueOrDefault(gameName);

    public void Set(string gameName, bool inUse, int skin) => skins[gameName] = (inUse, skin);
}
