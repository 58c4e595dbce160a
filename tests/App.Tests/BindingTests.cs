/*
 * Checks the small adapters that give the shell the framework's timers and preference store. Both
 * stand on static state: the first test replaces the timer clock, the second swaps the store and
 * restores it.
 */
using Halfsies.Framework;

namespace Halfsies.App.Tests;

public class BindingTests
{
    sealed class Retry
    {
        public int Runs;

        public void Again() => Runs++;
    }

    /// <summary>
    /// Each mention of cleared.Again makes a new delegate. Delegates are equal when target and
    /// method match, so clearing finds the first timer and leaves the one on the other object.
    /// </summary>
    [Fact]
    public void ARetryTimerIsClearedByAnEqualCallbackAndRunsOtherwise()
    {
        double now = 0;
        TimerMgr.Instance.GameSeconds = () => now;
        var timers = new RetryTimersBinding();
        var cleared = new Retry();
        var kept = new Retry();
        timers.DoOnce(100, cleared.Again);
        timers.DoOnce(100, kept.Again);
        timers.ClearTimer(cleared.Again);
        // The clock jumps past the delay without any real waiting; timers run when AdvanceTime is
        // called.
        now = 0.2;
        TimerMgr.Instance.AdvanceTime();
        Assert.Equal((0, 1), (cleared.Runs, kept.Runs));
    }

    [Fact]
    public void ThePreferencesOfTheShellAndTheServicesAreTheFrameworksStoreBehindItsPrefix()
    {
        var before = LocalStorageUtil.Store;
        LocalStorageUtil.Store = PreferenceStore.InMemory();
        try
        {
            var prefs = new StoredPrefs();
            prefs.SetBool("IsScore", true);
            prefs.SetInt("LTV001", 3);
            prefs.SetString("UnLockGame", "TankGame");
            Assert.True(LocalStorageUtil.GetBool("IsScore"));
            // Reads the raw store, where the name LTV001 is kept as Game_LTV001.
            Assert.True(LocalStorageUtil.Store.TryGetInt("Game_LTV001", out int ltv) && ltv == 3);
            Assert.Equal("TankGame", LocalStorageUtil.GetString("UnLockGame"));
            Assert.True(prefs.Has("LTV001"));
            Assert.False(prefs.HasKey("Missing"));
            Assert.Equal(7, prefs.GetInt("Missing", 7));
        }
        finally
        {
            LocalStorageUtil.Store = before;
        }
    }
}
