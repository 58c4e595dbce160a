namespace Halfsies.Framework.Skin;

/// <summary>One game's skin state for this run: whether a skin is in use, which, and the skins handed out so far.</summary>
public sealed class SkinAllDataMg
{
    public ESkinAllType UseSkillType { get; set; } = ESkinAllType.skin1;

    public bool IsUseSkin { get; set; }

    public List<ESkinAllType> UseSkinList { get; } = [];

    /// <summary>A skin not handed out before; once all six have been, a new round of six begins. Leaves no skin in use.</summary>
    public ESkinAllType RandomSkin()
    {
        IsUseSkin = false;
        var all = PublicUtils.Instance.EnumToArr<ESkinAllType>();
        var candidates = all.Where(s => !UseSkinList.Contains(s)).ToList();
        if (candidates.Count == 0)
        {
            UseSkinList.Clear();
            candidates = [.. all];
        }
        UseSkillType = ListUtils.Instance.RandomToItem(candidates);
        UseSkinList.Add(UseSkillType);
        LogUtil.Log($"当前使用的皮肤{UseSkillType}");
        return UseSkillType;
    }
}
