using System.Collections;
using System.Text.Json;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Reads a JSON file from an address (a path, or a file: URI) and maps it to a record.</summary>
public sealed class LoadUtils : Component
{
    /// <summary>Takes the mapped record.</summary>
    public delegate void LoadJsonFinish(object? record);

    public static class Loading
    {
        /// <summary>
        /// A sequence that reads path and calls finish with the record. A byte-order mark is skipped when there is one; a file that is
        /// missing or doesn't parse is logged and gives the default.
        /// </summary>
        public static IEnumerator LoadJson<T>(string path, LoadJsonFinish finish)
        {
            string file = Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath : path;
            var read = Json.ReadBytes(file);
            while (!read.IsCompleted)
                yield return Wait.EndOfFrame;
            T? data = default;
            if (!read.IsCompletedSuccessfully)
                Log.Warning($"{path}: {read.Exception?.GetBaseException().Message}");
            else
            {
                try
                {
                    data = Json.FromText<T>(Json.Decode(read.Result));
                }
                catch (JsonException e)
                {
                    Log.Warning($"{path} does not parse: {e.Message}");
                }
            }
            finish(data);
        }
    }
}
