using Halfsies.Games.Battle;
using Halfsies.Games.Board;
using Halfsies.Games.Race;
using Halfsies.Games.Sport;

namespace Halfsies.Games.Tests;

/// <summary>Every game's effects at one level, so that no game is much louder or softer than the next and none clips.</summary>
public class SoundLevelTests
{
    /// <summary>The loudest that any clip may peak, in dBFS, leaving room for the mixer.</summary>
    const double CeilingDb = -1;

    /// <summary>The middle of the effects' loudness, in dB: the collection's median when the band was set.</summary>
    const double MiddleDb = -18.5;

    /// <summary>How far an effect's loudness may stray from the middle, in dB, either way.</summary>
    const double BandDb = 6;

    public static TheoryData<string> Owners() => [.. GameClips.All.Select(c => c.owner).Distinct().Order()];

    // A recipe whose gain was set by ear alone is found here with its game's name; mend it with the recipe's one gain number.
    [Theory]
    [MemberData(nameof(Owners))]
    public void EveryClipPeaksUnderTheCeilingAndEveryEffectSitsInTheBand(string owner)
    {
        foreach (var (_, clip) in GameClips.All.Where(c => c.owner == owner))
        {
            var level = ClipLevel.Of(clip);
            Assert.True(level.PeakDb <= CeilingDb, $"{clip.Name} peaks at {level.PeakDb:0.0} dBFS, above {CeilingDb} dBFS");
            if (!GameClips.IsMusic(clip))
                Assert.True(
                    Math.Abs(level.LoudnessDb - MiddleDb) <= BandDb,
                    $"{clip.Name} is {level.LoudnessDb:0.0} dB loud, outside {MiddleDb} ± {BandDb} dB"
                );
        }
    }

    // The clips are found by looking through the sound classes; a game whose clips were missed would escape the band unseen.
    [Fact]
    public void EveryGamesClipsAreFound()
    {
        int games = BattleGames.Games.Count + RaceGames.Games.Count + SportGames.Games.Count + BoardGames.Games.Count;
        string[] kits = ["Shell.", "Sound."];
        int owners = GameClips.All.Select(c => c.owner).Where(o => !kits.Any(o.StartsWith)).Distinct().Count();
        Assert.True(owners >= games, $"clips of {owners} sound classes found for {games} games");
    }

    [Fact]
    public void TheTableOfLevels()
    {
        var output = TestContext.Current.TestOutputHelper!;
        foreach (var group in GameClips.All.GroupBy(c => c.owner).OrderBy(g => g.Key))
        {
            output.WriteLine(group.Key);
            foreach (var (_, clip) in group)
            {
                var level = ClipLevel.Of(clip);
                output.WriteLine(
                    $"  {clip.Name, -32} {clip.Seconds, 6:0.00} s  peak {level.PeakDb, 6:0.0} dB  loudness {level.LoudnessDb, 6:0.0} dB{(GameClips.IsMusic(clip) ? "  music" : "")}"
                );
            }
        }
        var effects = GameClips.All.Where(c => !GameClips.IsMusic(c.clip)).Select(c => ClipLevel.Of(c.clip).LoudnessDb).Order().ToList();
        output.WriteLine($"{effects.Count} effects, median loudness {effects[effects.Count / 2]:0.0} dB");
        Assert.NotEmpty(effects);
    }
}
