using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The box that tells of a newer build: it can be closed for the day, or send the player to the store.</summary>
public sealed class UpdateVesionBoxMg : Component
{
    /// <summary>The store app that takes the player to the app's page.</summary>
    public const string MarketPackage = "com.android.vending";

    public required Button btnCloseGo { get; init; }
    public required Button btnUpdateGo { get; init; }
    public Label? titleTxt { get; init; }
    public Label? tipsTxt { get; init; }
    public Label? closeTxt { get; init; }
    public Label? updateTxt { get; init; }

    ShellServices Services =>
        (Node.GetInParents<UIMg>() ?? throw new InvalidOperationException("The update box is not under a dialog manager.")).Services;

    protected override void Start()
    {
        if (Services.Texts() is { } texts)
        {
            Say(titleTxt, texts.UpdateTitle);
            Say(tipsTxt, texts.UpdateTips);
            Say(closeTxt, texts.UpdateLater);
            Say(updateTxt, texts.UpdateBtnTxt);
        }
        btnCloseGo.OnClick += OnClose;
        btnUpdateGo.OnClick += OnUpdateVesion;
    }

    protected override void OnDisable()
    {
        btnCloseGo.OnClick -= OnClose;
        btnUpdateGo.OnClick -= OnUpdateVesion;
    }

    /// <summary>Closed for today: the box goes and the banner shows.</summary>
    public void OnClose()
    {
        Services.Settings.IsDayTipsUpdate = true;
        Services.Prefs.SetInt(StoredKeys.DayTipsUpdateVersion, Services.Clock.GetLocalNow().Day);
        Node.Active = false;
        Services.Ads.ShowBanner();
    }

    /// <summary>Puts a text in the interface language; an empty one leaves the template's own.</summary>
    static void Say(Label? label, string text)
    {
        if (label != null && text.Length > 0)
            label.Text = text;
    }

    public void OnUpdateVesion()
    {
        if (Services.Settings.IsAndroid)
            Services.Play.JumpMarketShop(Services.Play.Store.AppId, MarketPackage);
        OnClose();
    }
}
