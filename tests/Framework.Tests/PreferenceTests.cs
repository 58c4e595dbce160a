/*
 * Checks that preferences set through LocalStorageUtil reach the JSON file of the data folder and
 * come back from it. Platform.UseDataFolder opens a folder and reads its file, so calling it again
 * on the same folder stands for a restart. UseMemoryOnly drops the folder and its values. The
 * other tests feed in damaged files, values of the wrong kind, an unusable folder and empty keys,
 * and check that reading falls back to defaults while the log tells what happened.
 */
using System.Text.Json;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class PreferenceTests : FrameworkTest
{
    [Fact]
    public void PreferencesSurviveARestartUnderTheirGameKeys()
    {
        using var folder = new TempFolder();
        Platform.UseDataFolder(folder.Path);
        LocalStorageUtil.SetBool(LocalStorageKey.SOUNDKEY, true);
        LocalStorageUtil.SetBool(LocalStorageKey.CloseFPS, true);
        LocalStorageUtil.SetNumber(LocalStorageKey.IsScoreTime, 17);
        LocalStorageUtil.SetString(LocalStorageKey.UNLOCKGAME, "TankGame,SnakeGame");

        using var doc = JsonDocument.Parse(File.ReadAllText(folder.File(PreferenceStore.FileName)));
        // A bool is stored as the whole number 1, under the game's own key name and not the
        // constant's.
        Assert.Equal(1, doc.RootElement.GetProperty("Game_SoundKey").GetInt32());
        Assert.Equal("TankGame,SnakeGame", doc.RootElement.GetProperty("Game_UnLockGame").GetString());

        // A new run: everything back at its defaults, then read from the same folder.
        ConfigData.Reset();
        Platform.UseMemoryOnly();
        // Reading false here proves that memory holds nothing, so the values read below can come
        // from nowhere but the file.
        Assert.False(LocalStorageUtil.GetBool(LocalStorageKey.SOUNDKEY));
        Platform.UseDataFolder(folder.Path);
        Assert.True(LocalStorageUtil.GetBool(LocalStorageKey.SOUNDKEY));
        // The default of -1 differs from 17, so a lost value can't pass for a stored one.
        Assert.Equal(17f, LocalStorageUtil.GetNumber(LocalStorageKey.IsScoreTime, -1));
        Assert.Equal("TankGame,SnakeGame", LocalStorageUtil.GetString(LocalStorageKey.UNLOCKGAME));
        ConfigData.Init();
        // The stored flags mean "off": true under SOUNDKEY gives IsSound false, and true under
        // CloseFPS gives IsFps false with a target of 30 frames. The shake flag was not stored,
        // reads as false, and so leaves shaking on.
        Assert.False(ConfigData.IsSound);
        Assert.False(ConfigData.IsFps);
        Assert.Equal(30, Platform.TargetFrameRate);
        Assert.True(ConfigData.IsShake);
    }

    [Fact]
    public void AnUnreadableFileIsSetAsideWholeAndTheFoldersLogSaysSo()
    {
        // The capture is made first so that it is put back last, after the folder's log lets go of it.
        using var log = new LogCapture();
        using var folder = new TempFolder();
        string path = folder.File(PreferenceStore.FileName);
        // Cut off in the middle of a key, as an interrupted write would leave it, so the text does
        // not parse as JSON.
        const string Broken = "{\"Game_SoundKey\": 1, \"Game_Lo";
        File.WriteAllText(path, Broken);

        Platform.UseDataFolder(folder.Path);

        Assert.False(LocalStorageUtil.GetBool(LocalStorageKey.SOUNDKEY));
        var aside = Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".unreadable-*");
        // There must be exactly one copy set aside, holding the damaged text unchanged, including
        // the sound value that could still be made out.
        Assert.Equal(Broken, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("set aside"));
        Assert.Contains("set aside", File.ReadAllText(folder.File(PlatformLog.FileName)));

        // The next change starts a fresh preference file and must not touch the copy set aside.
        LocalStorageUtil.SetBool(LocalStorageKey.OldUser, true);
        Assert.Equal(Broken, File.ReadAllText(aside[0]));
        Assert.Contains("Game_OldUser", File.ReadAllText(path));
    }

    /// <summary>
    /// The file parses, so it stays in place and the number 4.5 is kept. The other three values are
    /// a JSON true, an object and a null, none of which is a stored kind; one warning names all
    /// three, and reading their keys gives the default.
    /// </summary>
    [Fact]
    public void ValuesOfAnotherKindReadAsUnsetAndAreNamedOnce()
    {
        using var log = new LogCapture();
        using var folder = new TempFolder();
        File.WriteAllText(
            folder.File(PreferenceStore.FileName),
            "{\"Game_SoundKey\": true, \"Game_UnLockGame\": {\"a\": 1}, \"Game_LoginTime\": null, \"Game_IsScoreTime\": 4.5}"
        );

        Platform.UseDataFolder(folder.Path);

        Assert.False(LocalStorageUtil.GetBool(LocalStorageKey.SOUNDKEY));
        Assert.Equal("", LocalStorageUtil.GetString(LocalStorageKey.UNLOCKGAME));
        Assert.Equal(4.5f, LocalStorageUtil.GetNumber(LocalStorageKey.IsScoreTime));
        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning).Line;
        Assert.Contains("Game_SoundKey, Game_UnLockGame, Game_LoginTime", warning);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }

    [Fact]
    public void EachChangeReplacesTheFileWholeAndALeftoverTemporaryIsIgnored()
    {
        using var folder = new TempFolder();
        string path = folder.File(PreferenceStore.FileName);
        Platform.UseDataFolder(folder.Path);
        for (int day = 1; day <= 20; day++)
        {
            // The file is read straight after the call, so each change must be on disk by the time
            // SetNumber returns, with no temporary file left beside it.
            LocalStorageUtil.SetNumber(LocalStorageKey.LoginTime, day);
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            Assert.Equal(day, doc.RootElement.GetProperty("Game_LoginTime").GetSingle());
            Assert.False(File.Exists(path + ".tmp"));
        }

        // A kill in the middle of a write leaves a half temporary file beside the last whole one.
        File.WriteAllText(path + ".tmp", "{\"Game_LoginTime\": 2");
        Platform.UseDataFolder(folder.Path);
        // The half-written file must not win: the value is the 20 of the last whole write, not the
        // 2 of the leftover.
        Assert.Equal(20f, LocalStorageUtil.GetNumber(LocalStorageKey.LoginTime));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.unreadable-*"));
    }

    [Fact]
    public void AFolderThatCantBeWrittenWarnsOnceAndKeepsValuesInMemory()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        File.WriteAllText(folder.File("blocker"), "");

        // "blocker" is a file, so no folder can be created beneath it. DataFolder then stays null
        // and values live in memory; the single warning comes from opening the folder, not one for
        // each later change.
        Platform.UseDataFolder(Path.Combine(folder.File("blocker"), "inside"));
        LocalStorageUtil.SetBool(LocalStorageKey.SHAKEKEY, true);
        LocalStorageUtil.SetString(LocalStorageKey.UNLOCKGAME, "BombGame");

        Assert.Null(Platform.DataFolder);
        Assert.True(LocalStorageUtil.GetBool(LocalStorageKey.SHAKEKEY));
        Assert.Equal("BombGame", LocalStorageUtil.GetString(LocalStorageKey.UNLOCKGAME));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void WholeNumbersAndFloatsKeepTheirKinds()
    {
        using var folder = new TempFolder();
        Platform.UseDataFolder(folder.Path);
        LocalStorageUtil.SetNumber("Day", 5);
        LocalStorageUtil.SetBool("Flag", true);
        // Opening the folder again makes the values pass through the file, where a float 5 has to
        // be written so that it does not come back as a whole number.
        Platform.UseDataFolder(folder.Path);
        // A float 5 is not the whole number that a bool reads, and a bool is not a number.
        Assert.Equal(5f, LocalStorageUtil.GetNumber("Day"));
        Assert.False(LocalStorageUtil.GetBool("Day"));
        Assert.True(LocalStorageUtil.GetBool("Flag"));
        Assert.Equal(-1f, LocalStorageUtil.GetNumber("Flag", -1));
    }

    /// <summary>
    /// Stored 0 and 1 decide for themselves. Another number, such as 2, gives the fallback, but a
    /// missing value gives false even when the fallback is true.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    public void GetBoolWithADefaultUsesItOnlyForOtherNumbers(int? stored, bool fallback, bool expected)
    {
        if (stored is int s)
            LocalStorageUtil.Store.SetInt(LocalStorageUtil.rootPath + "Probe", s);
        Assert.Equal(expected, LocalStorageUtil.GetBool("Probe", fallback));
    }

    /// <summary>
    /// Empty or null keys and a null text are ignored without an exception. Since nothing is stored
    /// for "Name", the caller's default "x" comes back, or an empty text when none is given.
    /// </summary>
    [Fact]
    public void EmptyKeysAndNullTextsStoreNothing()
    {
        LocalStorageUtil.SetBool("", true);
        LocalStorageUtil.SetBool(null, true);
        LocalStorageUtil.SetNumber("", 3);
        LocalStorageUtil.SetString("Name", null);
        Assert.Equal(0, LocalStorageUtil.Store.Count);
        Assert.Equal("", LocalStorageUtil.GetString("Name"));
        Assert.Equal("x", LocalStorageUtil.GetString("Name", "x"));
        Assert.Equal(-1f, LocalStorageUtil.GetNumber("Missing", -1));
    }
}
