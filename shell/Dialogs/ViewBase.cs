using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// The base of every dialog, on the root of its template. When the dialog is created it takes its open data and the
/// interface texts, then runs <see cref="SetLang"/>, <see cref="InitData"/>, <see cref="FindView"/> and <see cref="InitView"/>
/// in that order, after a scale-in when <see cref="IsOpenAni"/> is set. <see cref="RemoveView"/> runs once as it goes.
/// </summary>
public abstract class ViewBase : Component
{
    /// <summary>Seconds of the scale-in.</summary>
    public const float OpenSeconds = 0.5f;

    /// <summary>Seconds of the scale-out.</summary>
    public const float CloseSeconds = 0.3f;

    UIMg? ui;
    bool created;
    bool removed;
    bool closing;
    internal IOpenDialogData handedData;

    /// <summary>The dialog scales in when it opens and out when it closes.</summary>
    public bool IsOpenAni { get; set; }

    /// <summary>What pops in and out; the whole dialog unless set (a panel, when the dialog has a dimmer behind it).</summary>
    public Node? PopTarget { get; set; }

    /// <summary>A dimmer that fades in and out while the panel pops.</summary>
    public Node? Backdrop { get; set; }

    /// <summary>Played as the dialog opens and as it closes, while sound is on.</summary>
    public Clip? OpenSound { get; set; }

    public Clip? CloseSound { get; set; }

    public IOpenDialogData OpenData { get; private set; }

    /// <summary>The interface texts, or none when they have not loaded (the template's texts then stay).</summary>
    public IShellTexts? LanguageData { get; private set; }

    /// <summary>The open data's close callback, for the dialog to run when it wants.</summary>
    public Action? CloseCallback { get; private set; }

    /// <summary>Kept for callers; nothing acts on it.</summary>
    public List<string> closeNoBannerNameList { get; } = ["GameMode_Ui"];

    /// <summary>The manager that opened the dialog.</summary>
    public UIMg Ui => ui ?? throw new InvalidOperationException($"'{Node.Name}' was not opened by a dialog manager.");

    /// <summary>True once the four hooks have run.</summary>
    public bool IsOpen { get; private set; }

    internal void HandOver(UIMg manager, IOpenDialogData data)
    {
        ui = manager;
        handedData = data;
    }

    protected override void OnEnable()
    {
        if (created)
            return;
        created = true;
        ui ??= Node.GetInParents<UIMg>();
        LanguageData = ui?.Services.Texts();
        OpenData = handedData;
        CloseCallback = OpenData.CloseCallback;
        if (IsOpenAni)
            OpenEffect(RunHooks);
        else
            RunHooks();
    }

    void RunHooks()
    {
        SetLang();
        InitData();
        FindView();
        InitView();
        IsOpen = true;
    }

    void OpenEffect(Action callback)
    {
        Node.Active = true;
        var target = PopTarget ?? Node;
        target.Scale = Vector2.Zero;
        Sound(OpenSound);
        Backdrop?.Alpha = 0;
        Motion.Animate(
            this,
            OpenSeconds,
            t =>
            {
                float s = Easing.Evaluate(Ease.OutBack, t);
                target.Scale = new(s, s);
                Backdrop?.Alpha = Math.Min(1, t * 2);
            },
            callback,
            linear: true
        );
    }

    void CloseEffect(Action callback)
    {
        var target = PopTarget ?? Node;
        Sound(CloseSound);
        Motion.Animate(
            this,
            CloseSeconds,
            t =>
            {
                float s = 1 - Easing.Evaluate(Ease.OutQuad, t);
                target.Scale = new(s, s);
                Backdrop?.Alpha = 1 - t;
            },
            callback,
            linear: true
        );
    }

    /// <summary>Plays a clip while sound is on.</summary>
    protected void Sound(Clip? clip)
    {
        if (clip != null && ui is { } manager && manager.Services.Settings.IsSound && Scene is { } scene)
            scene.Audio.Play(clip);
    }

    /// <summary>Shows an interface text, keeping the template's own when the language has none.</summary>
    protected static void Say(Label? label, string? text)
    {
        if (label != null && !string.IsNullOrEmpty(text))
            label.Text = text;
    }

    /// <summary>Closes the dialog: after a scale-out when <see cref="IsOpenAni"/>, else at once.</summary>
    public void Close()
    {
        if (closing || Node.IsDestroyed)
            return;
        closing = true;
        if (IsOpenAni && IsActive)
            CloseEffect(Dismiss);
        else
            Dismiss();
    }

    void Dismiss()
    {
        Node.Active = false;
        Node.Destroy();
    }

    protected override void OnDisable()
    {
        if (removed)
            return;
        removed = true;
        RemoveView();
    }

    /// <summary>Fills the texts from <see cref="LanguageData"/>.</summary>
    protected abstract void SetLang();

    /// <summary>Reads the open data and wires taps.</summary>
    public abstract void InitData();

    /// <summary>Finds or wires views.</summary>
    public abstract void FindView();

    /// <summary>Shows the content and starts animations.</summary>
    public abstract void InitView();

    /// <summary>Unhooks and cleans up as the dialog goes.</summary>
    protected abstract void RemoveView();
}
