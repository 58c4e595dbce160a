using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The dialog manager on the game scene's interface root: every open dialog is one of its children, opened by template name
/// one frame after it is asked for and stacked above those open.
/// </summary>
public sealed class UIMg : Component
{
    /// <summary>Seconds after the scene starts during which <see cref="IsShowAds"/> holds.</summary>
    public const float ShowAdsSeconds = 5;

    public required ShellServices Services { get; init; }

    public required GameResourceMg gameResourceData { get; init; }

    public GameResourceMg GameResource => gameResourceData;

    /// <summary>The game host of this scene, set when the scene is built.</summary>
    public GameBoxMg? Host { get; internal set; }

    /// <summary>Kept for callers; nothing acts on it.</summary>
    public float GameEndTime { get; set; }

    /// <summary>The home list's remembered scroll position, 1 at the top.</summary>
    public float verticalNormalizedPosition = 1;
    public float verticalNormalizedPosition_Favorite = 1;
    public float verticalNormalizedPosition_OnePlayer = 1;

    /// <summary>Set by the star-rating dialog; nothing acts on it.</summary>
    public bool IsUnLockDialog { get; set; }

    /// <summary>True for the scene's first seconds; nothing acts on it.</summary>
    public bool IsShowAds { get; set; }

    public List<string> noBannerNameList { get; } = [ActivityUrls.GameEnd, ActivityUrls.GameStartAni];

    public bool IsGameView { get; set; }

    bool created;

    protected override void OnEnable()
    {
        // Creation work runs once the manager is live, so that the sequences it starts are its own.
        if (created)
            return;
        created = true;
        Services.Analytics.LogEvent("Join_GameScene");
        if (!Services.Settings.IsAndroid)
            Services.Settings.OnNetWork();
        Services.SceneStart.OnGameSceneCreated(this);
        Log.Info($"match mode {Services.Play.IsMatchMode}");
        verticalNormalizedPosition = 1;
        IsUnLockDialog = false;
        IsShowAds = true;
        After(ShowAdsSeconds, () => IsShowAds = false);
        Services.Ads.RetryFailedLoads();
    }

    protected override void Start()
    {
        CloseAllDialog();
        OpenDialog(ActivityUrls.GameHome, true, IOpenDialogData.Empty);
        GameEndTime = 0;
    }

    readonly List<Sequence> pendingOpens = [];

    /// <summary>
    /// Opens a dialog one frame from now; with <paramref name="closeAll"/> every open dialog goes at once, and so does every
    /// one asked for earlier that has not opened yet (a round's countdown asked for in the frame the players leave).
    /// </summary>
    public void OpenDialog(string name, bool closeAll, IOpenDialogData data)
    {
        // The template is found before anything closes, so that a missing one leaves the screen as it was.
        var template = GameResource.GetDialog(name);
        if (template == null)
        {
            Log.Warning($"no dialog template '{name}'");
            return;
        }
        pendingOpens.RemoveAll(static s => !s.IsRunning);
        if (closeAll)
        {
            CloseAllDialog();
            foreach (var pending in pendingOpens)
                pending.Stop();
            pendingOpens.Clear();
        }
        pendingOpens.Add(Run(OpenNextFrame(template, data)));
    }

    IEnumerator OpenNextFrame(NodeTemplate template, IOpenDialogData data)
    {
        yield return null;
        var dialog = template.Instantiate();
        dialog.Get<ViewBase>()?.HandOver(this, data);
        Node.Add(dialog);
    }

    /// <summary>Destroys every open dialog; each one's clean-up runs as it goes.</summary>
    public void CloseAllDialog()
    {
        foreach (var dialog in Node.Children.ToArray())
            dialog.Destroy();
    }

    /// <summary>Destroys each open dialog made from the template of that name.</summary>
    public void CloseDialog(string name)
    {
        var template = GameResource.GetDialog(name);
        if (template == null)
            return;
        foreach (var dialog in Node.Children.ToArray())
            if (dialog.Name == template.Name)
                dialog.Destroy();
    }

    /// <summary>The open dialogs.</summary>
    public int GetDialogCount() => Node.Children.Count(c => !c.IsDestroyed);

    /// <summary>The open dialog of that name, if any.</summary>
    public Node? FindDialog(string name) => Node.Children.FirstOrDefault(c => !c.IsDestroyed && c.Name == name);

    /// <summary>One frame from now, opens the home dialog when nothing is open.</summary>
    public void OnRetrun() => Run(ReturnNextFrame());

    IEnumerator ReturnNextFrame()
    {
        yield return null;
        if (GetDialogCount() == 0)
            OpenDialog(ActivityUrls.GameHome, true, IOpenDialogData.Empty);
    }

    /// <summary>The window was minimised or restored.</summary>
    public void OnApplicationPause(bool paused) => Log.Info(paused ? "paused" : "resumed");
}
