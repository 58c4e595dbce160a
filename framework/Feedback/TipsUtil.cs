using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Shows toasts: <c>TipsUtil.Instance.Msg("OK", " ", null, 2)</c>.</summary>
public sealed class TipsUtil
{
    /// <summary>The template every toast is made from.</summary>
    public const string TemplateName = "TipsFrame";

    static TipsUtil? _Instance;

    /// <summary>The last toast made.</summary>
    public Node? _InfoTipsFrame;

    public static TipsUtil Instance => _Instance ??= new TipsUtil();

    TipsUtil() => Kit.RegisterTemplates();

    /// <summary>Shows a toast under a parent (the scene's "Canvas" when none); without a parent nothing is shown.</summary>
    public void Msg(string TipsContents, string TipsTitle, Node? infoTipsFrameParent, float showTime)
    {
        var parent = infoTipsFrameParent ?? Platform.CurrentScene()?.Canvas;
        if (parent == null)
            return;
        var toast = GetInfoTipFrame(parent, true);
        toast?.DisplayTipsFrameTextContent(TipsContents, TipsTitle, showTime);
    }

    /// <summary>Makes a toast under a parent; when enabled it pops in at once.</summary>
    public InfoTipsFrameScale? GetInfoTipFrame(Node infoTipsFrameParent, bool IsEnable)
    {
        var made = LoadPrefabs.Instance.GetLoadPrefab(TemplateName);
        if (made == null)
            return null;
        _InfoTipsFrame = made;
        infoTipsFrameParent.Add(made);
        made.Position = System.Numerics.Vector2.Zero;
        made.Scale = System.Numerics.Vector2.One;
        made.Active = IsEnable;
        var toast = made.Get<InfoTipsFrameScale>();
        if (toast == null)
            return null;
        if (IsEnable)
            toast.BaseSettings();
        toast.StartScale();
        return toast;
    }
}
