namespace Halfsies.Framework;

/// <summary>Typed access to the preferences. Every key is stored behind <see cref="rootPath"/>, so "SoundKey" lives under Game_SoundKey.</summary>
public static class LocalStorageUtil
{
    public static readonly string rootPath = "Game_";

    /// <summary>The store in use; in memory until the program names its data folder.</summary>
    public static PreferenceStore Store { get; set; } = PreferenceStore.InMemory();

    public static void SetString(string? key, string? value)
    {
        if (string.IsNullOrEmpty(key) || value == null)
            return;
        Store.SetString(rootPath + key, value);
    }

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string value) => Store.TryGetString(rootPath + key, out var s) ? s : value;

    public static void SetNumber(string? key, float value)
    {
        if (string.IsNullOrEmpty(key))
            return;
        Store.SetFloat(rootPath + key, value);
    }

    public static float GetNumber(string key) => GetNumber(key, 0);

    public static float GetNumber(string key, float value) => Store.TryGetFloat(rootPath + key, out var f) ? f : value;

    /// <summary>Stores true as 1 and false as 0.</summary>
    public static void SetBool(string? key, bool value)
    {
        if (string.IsNullOrEmpty(key))
            return;
        Store.SetInt(rootPath + key, value ? 1 : 0);
    }

    /// <summary>True exactly when the stored whole number is 1.</summary>
    public static bool GetBool(string key) => Store.TryGetInt(rootPath + key, out int i) && i == 1;

    /// <summary>A stored 1 is true, a stored 0 or nothing is false, and any other stored number gives <paramref name="value"/>.</summary>
    public static bool GetBool(string key, bool value)
    {
        Store.TryGetInt(rootPath + key, out int i);
        return i switch
        {
            1 => true,
            0 => false,
            _ => value,
        };
    }
}
