using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The home's update box: dismissed for the day by either button; the update button first opens the store on the store-page kind of device.</summary>
public sealed class UpdateVesionBoxMg : Component
{
    public const string DayTipsUpdateVersionKey = "DayTipsUpdateVersion";
    public const string StorePackage = "com.android.vending";

    public required Node btnCloseGo { get; init; }
    public required Node btnUpdateGo { get; init; }
    public required ShellServices Services { get; init; }

    protected override void Start()
    {
        btnCloseGo.Require<Button>().OnClick += OnClose;
        btnUpdateGo.Require<Button>().OnClick += OnUpdateVesion;
    }

    protected override void OnDisable()
    {
        if (btnCloseGo.Get<Button>() is { } close)
            close.OnClick -= OnClose;
        if (btnUpdateGo.Get<Button>() is { } update)
            update.OnClick -= OnUpdateVesion;
    }

    public void OnClose()
    {
        Services.Settings.IsDayTipsUpdate = true;
        Services.Prefs.SetFloat(DayTipsUpdateVersionKey, Services.Clock.GetLocalNow().Day);
        Node.Active = false;
        Services.Ads.ShowBanner();
    }

    public void OnUpdateVesion()
    {
        if (Services.Settings.IsAndroid)
            Services.Play.JumpMarketShop(Services.Settings.AppId, StorePackage);
        OnClose();
    }
}
