using Halfsies.Framework;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>
/// The one preference store of the run as the shell and the services see it: bare keys, stored behind the framework's
/// prefix, so every layer reads and writes the same file.
/// </summary>
sealed class StoredPrefs : IPrefs, IKeyValueStore
{
    public bool HasKey(string key) => LocalStorageUtil.Store.HasKey(LocalStorageUtil.rootPath + key);

    public bool Has(string key) => HasKey(key);

    public int GetInt(string key, int fallback = 0) =>
        LocalStorageUtil.Store.TryGetInt(LocalStorageUtil.rootPath + key, out int i) ? i : fallback;

    public void SetInt(string key, int value) => LocalStorageUtil.Store.SetInt(LocalStorageUtil.rootPath + key, value);

    public float GetFloat(string key, float fallback = 0) => LocalStorageUtil.GetNumber(key, fallback);

    public void SetFloat(string key, float value) => LocalStorageUtil.SetNumber(key, value);

    public string GetString(string key, string fallback = "") => LocalStorageUtil.GetString(key, fallback);

    public void SetString(string key, string value) => LocalStorageUtil.SetString(key, value);

    public bool GetBool(string key, bool fallback = false) => LocalStorageUtil.GetBool(key, fallback);

    public void SetBool(string key, bool value) => LocalStorageUtil.SetBool(key, value);
}
