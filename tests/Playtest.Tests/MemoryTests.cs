/*
 * Runs the games through repeated passes and checks that memory settles after the first, then
 * checks the growth report on made-up readings.
 */
namespace Halfsies.Playtest.Tests;

public class MemoryTests
{
    /// <summary>Game seconds of random play in each game: enough to pass the countdown and build what play builds.</summary>
    const double SecondsPerGame = 2;

    [Fact]
    public void EveryGameThreeTimesOverHoldsNoMoreThanTheFirstPass()
    {
        var readings = MemoryRun.Measure(passes: 3, SecondsPerGame, seed: 5);
        Assert.Equal([1, 2, 3], readings.Select(r => r.Pass));
        Assert.All(readings, r => Assert.True(r.ManagedBytes > 0 && r.ResidentBytes > r.ManagedBytes));
        Assert.Empty(MemoryRun.Growth(readings));
    }

    [Fact]
    public void GrowthBeyondTheSlackIsNamed()
    {
        var first = new MemoryReading(1, 20 << 20, 200 << 20, 0);
        // One byte beyond the slack is enough to be reported. 20 << 20 bytes print as 20.0 MB, so
        // the expected 22.0 MB puts the managed slack at about 2 MB.
        var last = first with { Pass = 3, ManagedBytes = first.ManagedBytes + MemoryRun.ManagedSlackBytes + 1 };
        Assert.Empty(MemoryRun.Growth([first, first with { Pass = 3 }]));
        Assert.Equal(["the managed heap grew from 20.0 MB after pass 1 to 22.0 MB after pass 3"], MemoryRun.Growth([first, last]));
    }
}
