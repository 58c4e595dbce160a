/*
 * Holds preferences in a dictionary whose boxed values are int, float or string, and mirrors it to
 * a file when a path is set. Open loads the file once; after that, reads are answered from memory,
 * and a setter that changes a value writes the whole dictionary out again. The type of a value is
 * part of what is stored, so reading and writing JSON must both keep int and float apart. File
 * errors are logged rather than thrown, and the store goes on in memory.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The key-value preferences: whole numbers, floats and texts in one JSON file, replaced atomically at each change.
/// A file that can't be read is set aside under another name, never overwritten; a file that can't be written leaves the values in memory.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means memory only: Save then does nothing. SetAside also clears it when a bad file
    /// can't be moved away.
    /// </summary>
    string? path;
    bool warnedWrite;

    PreferenceStore(string? path) => this.path = path;

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? FilePath => path;

    public int Count => values.Count;

    public static PreferenceStore InMemory() => new(null);

    /// <summary>Reads the store of a data folder; an unreadable file is renamed aside and the store starts empty.</summary>
    public static PreferenceStore Open(string folder)
    {
        var store = new PreferenceStore(Path.Combine(folder, FileName));
        store.Load();
        return store;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    public bool TryGetFloat(string key, out float value) => TryGet(key, out value);

    public bool TryGetString(string key, out string value)
    {
        bool found = TryGet(key, out string? s);
        value = s ?? "";
        return found;
    }

    /// <summary>
    /// Matches the exact boxed type with no conversion: after SetInt(key, 1), TryGetFloat returns
    /// false, just as for a missing key.
    /// </summary>
    bool TryGet<T>(string key, out T? value)
    {
        if (values.TryGetValue(key, out var v) && v is T typed)
        {
            value = typed;
            return true;
        }
        value = default;
        return false;
    }

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float; a value that is not finite can't be written to the file and is refused.</summary>
    public void SetFloat(string key, float value)
    {
        // JSON has no NaN or infinity. A refused value leaves the earlier one in place.
        if (!float.IsFinite(value))
        {
            Log.Warning($"preference {key}: {value} is not a number that can be stored");
            return;
        }
        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value);

    void Set(string key, object value)
    {
        // Skips the disk write when nothing changes. Equals compares type as well, so int 1 over
        // float 1 still counts as a change and is saved.
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        Save();
    }

    void Load()
    {
        if (path == null || !File.Exists(path))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the preferences are not a JSON object");
            var ignored = new List<string>();
            // Fills the dictionary directly rather than through Set, which would rewrite the file
            // for each entry while loading.
            foreach (var p in doc.RootElement.EnumerateObject())
                if (Read(p.Value) is { } v)
                    values[p.Name] = v;
                else
                    ignored.Add(p.Name);
            if (ignored.Count > 0)
                Log.Warning($"preferences: {string.Join(", ", ignored)} hold neither a number nor a text; read as unset");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            SetAside(e.Message);
        }
    }

    static object? Read(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                return e.GetString();
            case JsonValueKind.Number:
                string raw = e.GetRawText();
                // The spelling decides the type: 60 reads as int, 60.0 as float. A whole number
                // too large for int, such as 3000000000, falls through to float.
                bool isFloat = raw.AsSpan().IndexOfAny(".eE") >= 0;
                if (!isFloat && e.TryGetInt32(out int i))
                    return i;
                return e.TryGetSingle(out float f) && float.IsFinite(f) ? f : null;
            default:
                return null;
        }
    }

    void SetAside(string why)
    {
        string aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        // Two files set aside within the same second would share a name, so later ones get -2, -3
        // and so on.
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(path!, aside);
            Log.Warning($"preferences could not be read ({why}); set aside as {Path.GetFileName(aside)}, starting afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"preferences could not be read ({why}) nor set aside ({e.Message}); they are kept in memory only");
            // With the bad file still in its place, dropping the path keeps the next Save from
            // replacing it.
            path = null;
        }
    }

    void Save()
    {
        if (path == null)
            return;
        string temp = path + ".tmp";
        try
        {
            // The new content goes to a side file, flushed and closed before the move, so a
            // failure while writing leaves the previous preferences whole. FileMode.Create
            // truncates any leftover side file.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                stream.Write(Serialise());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!warnedWrite)
                Log.Warning($"preferences can't be saved ({e.Message}); changes are kept in memory");
            // Warns once per store, yet each later change tries again and writes all values,
            // including those that failed before.
            warnedWrite = true;
        }
    }

    byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in values)
            {
                w.WritePropertyName(key);
                switch (value)
                {
                    case int i:
                        w.WriteNumberValue(i);
                        break;
                    case float f:
                        // A float is written with a decimal point so that it reads back as a float, not a whole number.
                        string text = f.ToString("R", CultureInfo.InvariantCulture);
                        // For example, 60f formats as "60" and is written as 60.0, while 1E+20
                        // already has its mark and stays as it is.
                        w.WriteRawValue(text.AsSpan().IndexOfAny(".eE") >= 0 ? text : text + ".0");
                        break;
                    case string s:
                        w.WriteStringValue(s);
                        break;
                }
            }
            w.WriteEndObject();
        }
        // Comes after the writer's using block, since disposing the writer flushes its last JSON
        // into the buffer.
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }
}
