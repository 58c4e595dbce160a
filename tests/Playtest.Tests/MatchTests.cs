/*
 * Checks the one-line JSON result of a match and the run that produces it. A line must survive
 * writing and reading back, a seed must fix the course of play, and an unknown game must come back
 * as a result and not as an exception.
 */
using System.Text.Json;
using Halfsies.Shell;

namespace Halfsies.Playtest.Tests;

public class MatchTests
{
    [Fact]
    public void TheLineHasTheFieldsInOrderAndReadsBack()
    {
        var line = new MatchLine
        {
            Game = "TankGame",
            Opponent = "easy",
            Seed = 3,
            Outcome = "red",
            Seconds = 41.5,
            Red = 4,
            Blue = 0,
            Sounds = 12,
            Errors = ["it's gone"],
            Digest = "00ff",
        };
        var json = line.ToJson();
        using var doc = JsonDocument.Parse(json);
        Assert.Equal(
            ["game", "opponent", "seed", "outcome", "seconds", "red", "blue", "sounds", "errors", "digest"],
            doc.RootElement.EnumerateObject().Select(p => p.Name)
        );
        Assert.Contains("it's gone", json);
        var back = MatchLine.Parse(json)!;
        // The records are compared with Errors emptied and the errors then by content, since two
        // separately built lists are not equal by default equality.
        Assert.Equal(line with { Errors = [] }, back with { Errors = [] });
        Assert.Equal(line.Errors, back.Errors);
        Assert.Null(MatchLine.Parse("warning: not a result"));
    }

    [Fact]
    public void AMatchIsDecidedAndTheSameSeedGivesTheSameCourse()
    {
        var options = new MatchOptions
        {
            Game = "TankGame",
            Opponent = Opponent.Easy,
            Seed = 2,
        };
        var first = MatchRun.Play(options);
        Assert.Empty(first.Errors);
        Assert.Contains(first.Outcome, new[] { "red", "blue" });
        Assert.True(first.Sounds > 0);
        // Borrowing first's Errors leaves every other field, the digest among them, to be compared
        // in one go; a different seed must then change the digest.
        Assert.Equal(first, MatchRun.Play(options) with { Errors = first.Errors });
        Assert.NotEqual(first.Digest, MatchRun.Play(options with { Seed = 3 }).Digest);
    }

    [Fact]
    public void AnUnknownGameIsAnError()
    {
        var line = MatchRun.Play(new MatchOptions { Game = "NoSuchGame" });
        Assert.Equal("error", line.Outcome);
        Assert.Contains(line.Errors, e => e.Contains("NoSuchGame"));
    }
}
