using System.Text.Json;

namespace Halfsies.App;

/// <summary>The first look at a settings file named on the command line: it must be there and be a JSON object.</summary>
public static class SettingsFile
{
    /// <summary>What is wrong with the file, in one line, or none.</summary>
    public static string? Problem(string path)
    {
        if (!File.Exists(path))
            return $"settings file '{path}' does not exist";
        try
        {
            using var doc = JsonDocument.Parse(
                File.ReadAllText(path),
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
            );
            return doc.RootElement.ValueKind == JsonValueKind.Object ? null : $"settings file '{path}' must hold a JSON object";
        }
        catch (JsonException e)
        {
            return $"settings file '{path}' is not valid JSON: line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"settings file '{path}' cannot be read: {e.Message}";
        }
    }
}
