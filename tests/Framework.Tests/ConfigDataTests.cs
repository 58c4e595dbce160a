/*
 * Checks the settings in ConfigData, the debug log and the platform's log file against a
 * replaceable Platform and LocalStorageUtil. ConfigData is static and Init loads it from the
 * stored keys and the clock, so tests that depend on stored values or the date set those first and
 * then call Init. Tests that swap a Platform hook keep the old one and put it back at the end,
 * since the hooks are static too.
 */
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class ConfigDataTests : FrameworkTest
{
    [Fact]
    public void AFreshInstallHasEverythingOnAndStoresTodaysDay()
    {
        Platform.Time = FixedTime.OnDay(2026, 3, 9);
        ConfigData.Init();
        Assert.True(ConfigData.IsSound);
        Assert.True(ConfigData.IsShake);
        Assert.True(ConfigData.IsFps);
        Assert.Equal(60, Platform.TargetFrameRate);
        Assert.False(ConfigData.IsOldUser);
        Assert.False(ConfigData.IsDayTipsUpdate);
        // The stored value is the day of the month alone, so 9 March is kept as 9.
        Assert.Equal(9f, LocalStorageUtil.GetNumber(LocalStorageKey.LoginTime));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheStoredSoundKeyIsTheInverseOfTheSwitch(bool? stored, bool isSound)
    {
        // Null leaves the key unwritten, which stands for a fresh install and must read as sound
        // on.
        if (stored is bool s)
            LocalStorageUtil.SetBool(LocalStorageKey.SOUNDKEY, s);
        ConfigData.Init();
        Assert.Equal(isSound, ConfigData.IsSound);
    }

    [Theory]
    [InlineData(17, true)]
    [InlineData(18, false)]
    public void TheUpdateBoxCountsAsDismissedOnTheSameDayOfTheMonth(int today, bool dismissed)
    {
        LocalStorageUtil.SetNumber(LocalStorageKey.DayTipsUpdateVersion, 17.0f);
        // The stored 17 carries no month: the 17th of May matches it and counts as dismissed, the
        // 18th does not.
        Platform.Time = FixedTime.OnDay(2026, 5, today);
        ConfigData.Init();
        Assert.Equal(dismissed, ConfigData.IsDayTipsUpdate);
    }

    [Fact]
    public void AnOldUserStaysOldAndInitNeverTurnsASwitchBackOn()
    {
        LocalStorageUtil.SetBool(LocalStorageKey.OldUser, true);
        // Switched off before Init, so a load that fell back to the default would turn it on again
        // and fail below.
        ConfigData.IsShake = false;
        ConfigData.Init();
        Assert.True(ConfigData.IsOldUser);
        Assert.False(ConfigData.IsShake);
    }

    [Theory]
    [InlineData("2.10.3", "2103")]
    [InlineData("1.2.3", "123")]
    [InlineData("7", "7")]
    public void TheBuildCodeIsTheVersionWithoutDots(string version, string code)
    {
        string before = Platform.Version;
        Platform.Version = version;
        Assert.Equal(code, ConfigData.GetBuildCode);
        Platform.Version = before;
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    public void OnNetWorkReportsWhatTheSystemSays(NetworkReachability reach, bool noNetwork)
    {
        var before = Platform.Reachability;
        Platform.Reachability = () => reach;
        // True means there is no connection, despite the method's name. The call also leaves its
        // answer in NoNetWork, so it comes before the read of that member.
        Assert.Equal(noNetwork, ConfigData.OnNetWork());
        Assert.Equal(noNetwork, ConfigData.NoNetWork);
        Platform.Reachability = before;
    }

    [Fact]
    public void ThePolicyPagesOpenTheirAddresses()
    {
        var opened = new List<string>();
        var before = Platform.OpenUrl;
        // Collects the addresses in call order instead of opening them.
        Platform.OpenUrl = opened.Add;
        ConfigData.Privacy = "https://example.org/privacy";
        ConfigData.Terms = "https://example.org/terms";
        ConfigData.OpenYszc();
        ConfigData.OpenTerms();
        Platform.OpenUrl = before;
        Assert.Equal(["https://example.org/privacy", "https://example.org/terms"], opened);
    }

    [Fact]
    public void TheDebugLogWritesOnlyWhileSwitchedOn()
    {
        using var log = new LogCapture();
        LogUtil.Log("hidden");
        LogUtil.Error("hidden");
        Assert.Empty(log.Lines);
        LogUtil.isDebug = true;
        // A null message still writes a line, holding the prefix alone. Warnings carry no prefix.
        LogUtil.Log(null);
        LogUtil.Log("hello");
        LogUtil.Warning("careful");
        Assert.Equal([(LogLevel.Info, "Velk_:"), (LogLevel.Info, "Velk_:hello"), (LogLevel.Warning, "careful")], log.Lines);
    }

    [Fact]
    public void ThePlatformLogIsASizeCappedFileInTheDataFolder()
    {
        using var folder = new TempFolder();
        Platform.UseDataFolder(folder.Path);
        string line = new('x', 1000);
        // The integer division may drop part of a line, and the 10 extra lines make up for it. The
        // total is then more than twice the cap, which forces a rollover into the old file.
        for (int i = 0; i < 2 * PlatformLog.MaxBytes / 1000 + 10; i++)
            Log.Warning(line);
        Assert.True(new FileInfo(folder.File(PlatformLog.FileName)).Length <= PlatformLog.MaxBytes);
        Assert.True(new FileInfo(folder.File(PlatformLog.OldFileName)).Length <= PlatformLog.MaxBytes + 2000);
        Assert.Contains("warning: xxx", File.ReadAllText(folder.File(PlatformLog.FileName)));
    }
}
