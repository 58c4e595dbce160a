/*
 * Keeps each preference as text in one dictionary, so a key holds one value whichever setter wrote
 * it last, and the typed getters parse that text back.
 */
using System.Globalization;

namespace Halfsies.Shell;

/// <summary>Preferences held in memory only, for tests and a run without a data folder.</summary>
public sealed class MemoryPrefs : IPrefs
{
    readonly Dictionary<string, string> values = [];

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// Text that is no whole number gives the fallback, as a missing key does: "1.5" from SetFloat
    /// fails here.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    public void SetInt(string key, int value) => values[key] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string key, float fallback = 0) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, CultureInfo.InvariantCulture, out var f) ? f : fallback;

    /// <summary>
    /// "R" writes enough digits for GetFloat to return the same value.
    /// </summary>
    public void SetFloat(string key, float value) => values[key] = value.ToString("R", CultureInfo.InvariantCulture);

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>
    /// The fallback covers only a missing key; stored text other than "1", even "true", reads as
    /// false.
    /// </summary>
    public bool GetBool(string key, bool fallback = false) => values.TryGetValue(key, out var v) ? v == "1" : fallback;

    public void SetBool(string key, bool value) => values[key] = value ? "1" : "0";
}
