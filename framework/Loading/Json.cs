using System.Text;
using System.Text.Json;

namespace Halfsies.Framework;

/// <summary>How records map to JSON: by their field and property names, exactly as written.</summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static string ToText<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record of a JSON text; empty text gives the default.</summary>
    public static T? FromText<T>(string text) => string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Starts reading a file; a file that can't be opened gives a failed task rather than an exception here.</summary>
    public static Task<byte[]> ReadBytes(string path)
    {
        try
        {
            return File.ReadAllBytesAsync(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Task.FromException<byte[]>(e);
        }
    }

    /// <summary>UTF-8 bytes as text, skipping a byte-order mark only when there is one.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        return Encoding.UTF8.GetString(bytes);
    }
}
