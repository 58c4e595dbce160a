namespace Halfsies.Services;

/// <summary>
/// The preference store as the services see it. Keys are given bare ("LTV001"); the store that the app binds here adds
/// its own prefix, so the services share one store and one key format with the rest of the program.
/// </summary>
public interface IKeyValueStore
{
    bool Has(string key);

    int GetInt(string key, int missing = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float missing = 0);

    void SetFloat(string key, float value);

    string GetString(string key, string missing = "");

    void SetString(string key, string value);
}
