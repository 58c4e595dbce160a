using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Shows toasts: <c>TipsUtil.Instance.Msg("OK", " ", null, 2)</c>.</summary>
public sealed class TipsUtil
{
    /// <summary>The toast's template name under "Prefabs/".</summary>
    public const string TemplateName = "TipsFrame";

    static TipsUtil? _Instance;

    /// <summary>The last toast made.</summary>
    public Node? _InfoTipsFrame;

    public static TipsUtil Instance => _Instance ??= new TipsUtil();

    TipsUtil()
    {
        if (!Templates.Contains(LoadPrefabs.Folder + TemplateName))
            Templates.Register(LoadPrefabs.Folder + TemplateName, Kit.Toast);
    }

    /// <summary>Shows a toast under a parent (the scene's "Canvas" when none); nothing happens when there is no parent.</summary>
    public void Msg(string TipsContents, string TipsTitle = " ", Node? infoTipsFrameParent = null, float showTime = 2)
    {
        var parent = infoTipsFrameParent ?? Platform.CurrentScene()?.Root.FindDeep("Canvas");
        if (parent == null)
            return;
        var tips = GetInfoTipFrame(parent, true);
        tips?.DisplayTipsFrameTextContent(TipsContents, TipsTitle, showTime);
    }

    /// <summary>Makes a toast under a parent, popped in when <paramref name="IsEnable"/>.</summary>
    public InfoTipsFrameScale? GetInfoTipFrame(Node infoTipsFrameParent, bool IsEnable)
    {
        var made = LoadPrefabs.Instance.GetLoadPrefab(TemplateName);
        if (made == null)
            return null;
        _InfoTipsFrame = made;
        infoTipsFrameParent.Add(made);
        made.Position = default;
        made.Scale = System.Numerics.Vector2.One;
        made.Active = IsEnable;
        var tips = made.Get<InfoTipsFrameScale>();
        if (tips == null)
            return null;
        if (IsEnable)
            tips.BaseSettings();
        tips.StartScale();
        return tips;
    }
}
