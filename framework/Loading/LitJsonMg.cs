using System.Collections;
using System.Text.Json;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Saves records as JSON files in the data folder and reads records from the program's read-only data files.</summary>
public sealed class LitJsonMg : PureSingleton<LitJsonMg>
{
    /// <summary>The folder of save files inside the data folder.</summary>
    public const string SaveFolder = "UserData";

    readonly Dictionary<string, string> memory = new(StringComparer.Ordinal);

    /// <summary>Writes data as one line of JSON to fileName + ".json", replacing the file atomically; in memory without a data folder.</summary>
    public void SaveLitData<T>(string fileName, T data)
    {
        if (!IsPlainName(fileName))
            return;
        string text = Json.ToText(data);
        string? path = SavePath(fileName);
        if (path == null)
            memory[fileName] = text;
        else
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                AtomicFile.WriteAllText(path, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"save {fileName} could not be written ({e.Message}); kept in memory");
                memory[fileName] = text;
            }
        }
        LogUtil.Log("新建存档成功");
    }

    /// <summary>The saved record, or the default when there is none; a save that doesn't parse is logged and reads as missing.</summary>
    public T? GetLitData<T>(string fileName)
    {
        string? text = null;
        if (IsPlainName(fileName))
        {
            string? path = SavePath(fileName);
            if (memory.TryGetValue(fileName, out var kept))
                text = kept;
            else if (path != null && File.Exists(path))
            {
                try
                {
                    text = File.ReadAllText(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"save {fileName} could not be read: {e.Message}");
                }
            }
        }
        if (text == null)
        {
            LogUtil.Log($"文件为空{fileName}{default(T)}");
            return default;
        }
        try
        {
            var data = Json.FromText<T>(text);
            LogUtil.Log($"读取文件成功:{fileName}_{text}");
            LogUtil.Log($"读取文件成功{fileName}_{fileName}");
            return data;
        }
        catch (JsonException e)
        {
            Log.Warning($"save {fileName} does not parse ({e.Message}); reading it as missing");
            return default;
        }
    }

    /// <summary>A sequence that reads jsonName + ".json" from the read-only data files and hands callback the record, or the default on failure.</summary>
    public IEnumerator GetJosn<T>(string jsonName, Action<T?> callback)
    {
        var read = Json.ReadBytes(Path.Combine(Platform.DataFilesFolder, jsonName + ".json"));
        yield return Wait.Until(() => read.IsCompleted);
        if (!read.IsCompletedSuccessfully)
        {
            Log.Warning($"{jsonName}.json: {read.Exception?.GetBaseException().Message}");
            callback(default);
            yield break;
        }
        T? data = default;
        try
        {
            data = Json.FromText<T>(Json.Decode(read.Result));
        }
        catch (JsonException e)
        {
            Log.Warning($"{jsonName}.json does not parse: {e.Message}");
        }
        callback(data);
    }

    /// <summary>Forgets the saves kept in memory; for a host that starts a run afresh in one process.</summary>
    public void ForgetMemory() => memory.Clear();

    static string? SavePath(string fileName) =>
        Platform.DataFolder == null ? null : Path.Combine(Platform.DataFolder, SaveFolder, fileName + ".json");

    // A save's name comes from code; a name that would leave the save folder is refused.
    static bool IsPlainName(string fileName)
    {
        bool plain = fileName.Length > 0 && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && fileName != "." && fileName != "..";
        if (!plain)
            Log.Error($"save name '{fileName}' is not a plain file name");
        return plain;
    }
}
