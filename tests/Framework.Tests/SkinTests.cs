/*
 * Checks how the skin manager picks per-game skin state, draws random skins and decides whether to
 * show the skin prompt. Every test works on the one SkinMg singleton, so the constructor resets it
 * before each case, because xUnit builds a new instance of the class for each. The prompt tests
 * also depend on the fixed platform time, and the saving test on a temporary data folder.
 */
using Halfsies.Framework.Skin;

namespace Halfsies.Framework.Tests;

public class SkinTests : FrameworkTest
{
    readonly SkinMg skins = SkinMg.Instance;

    public SkinTests() => skins.Reset();

    /// <summary>
    /// The lookup is case-sensitive: "javelinkinggame" misses the javelin entry and falls back to
    /// the car state, as the unlisted "FightGame" does.
    /// </summary>
    [Theory]
    [InlineData("CarGame", "car")]
    [InlineData("JavelinKingGame", "javelin")]
    [InlineData("BrawlHeroesGame", "brawl")]
    [InlineData("FightGame", "car")]
    [InlineData("javelinkinggame", "car")]
    public void EachSkinnableGameHasItsStateAndAnyOtherNameGivesTheCars(string game, string expected)
    {
        // Attribute arguments must be constants, so the cases carry short keys that are turned
        // into the live state objects here.
        var byName = new Dictionary<string, SkinAllDataMg>
        {
            ["car"] = skins.CarSkinData,
            ["javelin"] = skins.JavelinSkinData,
            ["brawl"] = skins.BrawlHeroesSkinData,
        };
        Assert.Same(byName[expected], skins.GetGameSkinMg(game));
        Assert.False(skins.GetGameSkinMg(game).IsUseSkin);
    }

    [Fact]
    public void SixSkinsComeOutWithoutRepeatsBeforeANewRound()
    {
        var state = new SkinAllDataMg { IsUseSkin = true };
        // ToList runs the draws now and once; a lazy sequence would draw again on each enumeration
        // below.
        var drawn = Enumerable.Range(0, 7).Select(_ => state.RandomSkin()).ToList();
        Assert.Equal(Enum.GetValues<ESkinAllType>(), drawn.Take(6).Order());
        // The seventh draw finds all six used, so the used list starts over and holds that draw
        // alone.
        Assert.Equal([drawn[6]], state.UseSkinList);
        Assert.Equal(drawn[6], state.UseSkillType);
        Assert.False(state.IsUseSkin);
    }

    [Fact]
    public void ThePromptIsShownUnlessSwitchedOffOrAnsweredToday()
    {
        Platform.Time = FixedTime.OnDay(2026, 4, 12);
        Assert.True(skins.IsShowSkinDialog("CarGame"));
        skins.SaveSkinInfo(
            "CarGame",
            new ISkinDialogInfo
            {
                GameName = "CarGame",
                IsShow = true,
                clickCancen = true,
                clickTime1 = 12,
            }
        );
        skins.SaveSkinInfo("BrawlHeroesGame", new ISkinDialogInfo { GameName = "BrawlHeroesGame", IsShow = false });
        // Clicked on the same day but with clickCancen left false, so this record must not
        // suppress the prompt.
        skins.SaveSkinInfo(
            "JavelinKingGame",
            new ISkinDialogInfo
            {
                GameName = "JavelinKingGame",
                IsShow = true,
                clickTime1 = 12,
            }
        );
        Assert.False(skins.IsShowSkinDialog("CarGame"));
        Assert.False(skins.IsShowSkinDialog("BrawlHeroesGame"));
        Assert.True(skins.IsShowSkinDialog("JavelinKingGame"));
        // Day 13 no longer matches the stored clickTime1 of 12, so the cancelled prompt returns.
        Platform.Time = FixedTime.OnDay(2026, 4, 13);
        Assert.True(skins.IsShowSkinDialog("CarGame"));
    }

    [Fact]
    public void AGameKeepsItsFirstRecordAndTheListIsSaved()
    {
        using var folder = new TempFolder();
        Platform.UseDataFolder(folder.Path);
        var first = new ISkinDialogInfo { GameName = "CarGame", clickTime2 = 3 };
        skins.SaveSkinInfo("CarGame", first);
        // A second record for the same game is dropped: clickTime2 stays 3, both in memory and in
        // the saved list.
        skins.SaveSkinInfo("CarGame", new ISkinDialogInfo { GameName = "CarGame", clickTime2 = 9 });
        Assert.Same(first, skins.GetSkinDialogInfo("CarGame"));
        Assert.Null(skins.GetSkinDialogInfo("BombGame"));
        var saved = LitJsonMg.Instance.GetLitData<List<ISkinDialogInfo>>("skinDialogInfo")!;
        Assert.Equal(3, Assert.Single(saved).clickTime2);
        Assert.Contains("\"clickCancen\":false", File.ReadAllText(Path.Combine(folder.Path, "UserData", "skinDialogInfo.json")));

        // Initialising again with a record already saved must not duplicate it.
        skins.InitSkinDialogInfo();
        Assert.Single(skins.SkinDialogInfoList);
    }
}
