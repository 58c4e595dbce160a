using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halfsies.Playtest;

/// <summary>The one line that <c>match</c> prints, field for field.</summary>
public sealed record MatchLine
{
    public required string Game { get; init; }
    public required string Opponent { get; init; }
    public required ulong Seed { get; init; }

    /// <summary>"red" or "blue" for the winner, "running" when the limit came first, "error" when anything went wrong.</summary>
    public required string Outcome { get; init; }

    /// <summary>Game seconds from the game's opening to the decision, or to the limit.</summary>
    public required double Seconds { get; init; }
    public required int Red { get; init; }
    public required int Blue { get; init; }

    /// <summary>Clips played.</summary>
    public required int Sounds { get; init; }
    public required IReadOnlyList<string> Errors { get; init; }

    /// <summary>A hash of the match's course: two runs with the same seed and input give the same digest.</summary>
    public required string Digest { get; init; }

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        // Lines are read by people and scripts, not embedded in pages.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Reads a line printed by <see cref="ToJson"/>; none when it is not one.</summary>
    public static MatchLine? Parse(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return null;
        try
        {
            return JsonSerializer.Deserialize<MatchLine>(line, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
