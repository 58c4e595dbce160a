namespace Halfsies.Framework.Skin;

/// <summary>
/// The skins in use for the three games that can dress the red player, for this run only (every run starts with none), and the
/// records of the skin lottery's prompt.
/// </summary>
public sealed class SkinMg : PureSingleton<SkinMg>
{
    /// <summary>The file name of the saved prompt records.</summary>
    public readonly string skinDialogInfo = "skinDialogInfo";

    public List<ISkinDialogInfo> SkinDialogInfoList { get; } = [];

    public SkinAllDataMg CarSkinData { get; } = new();
    public SkinAllDataMg JavelinSkinData { get; } = new();
    public SkinAllDataMg BrawlHeroesSkinData { get; } = new();

    /// <summary>The named game's skin state; a name it doesn't know (case counts) gives the car game's.</summary>
    public SkinAllDataMg GetGameSkinMg(string gameName) =>
        gameName switch
        {
            nameof(EGameSkinName.JavelinKingGame) => JavelinSkinData,
            nameof(EGameSkinName.BrawlHeroesGame) => BrawlHeroesSkinData,
            _ => CarSkinData,
        };

    /// <summary>Reads nothing: the prompt records start empty at every launch.</summary>
    public void InitSkinDialogInfo() { }

    public ISkinDialogInfo? GetSkinDialogInfo(string gameName) => SkinDialogInfoList.FirstOrDefault(r => r.GameName == gameName);

    /// <summary>Adds the record unless the game has one already, then saves the whole list.</summary>
    public void SaveSkinInfo(string gameName, ISkinDialogInfo _data)
    {
        if (GetSkinDialogInfo(gameName) == null)
            SkinDialogInfoList.Add(_data);
        LitJsonMg.Instance.SaveLitData(skinDialogInfo, SkinDialogInfoList);
    }

    /// <summary>Whether to show the lottery's prompt for a game today: not when it is switched off, nor when it was answered today.</summary>
    public bool IsShowSkinDialog(string gameName)
    {
        int today = PublicUtils.Instance.GetDateDay();
        var r = GetSkinDialogInfo(gameName);
        if (r == null)
            return true;
        if (!r.IsShow)
            return false;
        if (today == r.clickTime1 && (r.clickCancen || r.clickjump))
            return false;
        return true;
    }

    /// <summary>No skin in use and no records; for a host that starts a run afresh in one process.</summary>
    public void Reset()
    {
        SkinDialogInfoList.Clear();
        foreach (var d in new[] { CarSkinData, JavelinSkinData, BrawlHeroesSkinData })
        {
            d.IsUseSkin = false;
            d.UseSkillType = ESkinAllType.skin1;
            d.UseSkinList.Clear();
        }
    }
}
