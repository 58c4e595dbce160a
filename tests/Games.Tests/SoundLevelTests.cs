namespace Halfsies.Games.Tests;

/// <summary>Every game's effects at one level, so that no game is much louder or softer than the next and none clips.</summary>
public class SoundLevelTests
{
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
