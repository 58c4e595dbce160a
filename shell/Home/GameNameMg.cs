using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>One home tile: the game's banner and title with its badges; a tap opens the game's card.</summary>
public sealed class GameNameMg : Component
{
    /// <summary>The games that wear the new-game badge.</summary>
    public static readonly IReadOnlyList<string> NewGames = ["BombGame"];

    /// <summary>The games that wear the hot badge.</summary>
    public static readonly IReadOnlyList<string> HotGames = [];

    public required ShellServices Services { get; init; }
    public required GameResourceMg Resources { get; init; }
    public required Label GameName { get; init; }

    /// <summary>The holder of the game's banner picture.</summary>
    public required Node GameSkin { get; init; }
    public required Node lockMaskGo { get; init; }
    public required Node newIco { get; init; }
    public required Node hitIco { get; init; }
    public required Node showVideoGo { get; init; }

    /// <summary>The dialog manager that opens the card.</summary>
    public required Func<UIMg?> Ui { get; init; }

    public string GamePrefabName { get; private set; } = "";

    public bool isLock;

    bool subscribed;

    protected override void Awake() => newIco.Active = false;

    public void Init(string prefabName)
    {
        GamePrefabName = prefabName;
        Node.Name = prefabName;
        var item = Services.Catalogue.GetGameInfoItem(prefabName);
        isLock = item?.Lock ?? false;
        showVideoGo.Active = Services.Catalogue.IsNeedShowVideoGame(prefabName);
        if (NewGames.Contains(prefabName))
            newIco.Active = true;
        hitIco.Active = HotGames.Contains(prefabName);
        lockMaskGo.Active = isLock;
        string title = item?.Name ?? prefabName;
        GameName.Text = title.ToUpperInvariant();
        GameSkin.DestroyChildren();
        var banner = Resources.GetBannerSpr(prefabName, false)?.Instantiate() ?? Look.GeneratedBanner(prefabName, title, Banner.TileSize);
        var fit = GameSkin.Size / Banner.TileSize;
        banner.Scale = new(Math.Min(fit.X, fit.Y));
        GameSkin.Insert(0, banner);
        Services.Catalogue.UnLockGameAfter += OnState;
        subscribed = true;
        Node.Require<Button>().OnClick += JoinGame;
    }

    protected override void OnDisable()
    {
        if (subscribed)
            Services.Catalogue.UnLockGameAfter -= OnState;
        subscribed = false;
    }

    public void JoinGame()
    {
        Ui()?.Host?.JoinGameName = GamePrefabName;
        if (!Services.Settings.IsOldUser)
            Services.Analytics.LogEvent("Enter_Game");
        Services.Analytics.LogEvent("Join_Game");
        if (Services.Settings.IsSound)
            Scene?.Audio.Play(ShellSounds.Tap);
        Ui()?.OpenDialog(ActivityUrls.GameInfo, false, new(GameInfo: new IGameInfoDialog(GamePrefabName)));
        if (Services.Ads.IsInterstitialVideoAdLoadEnd && Services.Catalogue.IsNeedShowVideoGame(GamePrefabName))
        {
            Services.Ads.ShowRewardedInterstitialAd();
            Services.Analytics.LogEvent("JV_:" + GamePrefabName);
            return;
        }
        Services.Ads.ShowInterstitialAd(() => { }, EInterstitialShowType.GameStart);
    }

    public void OnState(string prefabName)
    {
        if (prefabName != GamePrefabName)
            return;
        isLock = Services.Catalogue.GetGameInfoItem(prefabName)?.Lock ?? false;
        lockMaskGo.Active = isLock;
    }

    /// <summary>Shows a rewarded video; once watched it may unlock the game, then opens its card.</summary>
    public void OnVideo(string prefabName, bool unLock) =>
        Services.Ads.ShowVideo(() =>
        {
            if (unLock)
            {
                Services.Catalogue.UnLockGame(prefabName);
                Services.Analytics.LogEvent("Ads_UnLock_" + prefabName);
            }
            OnNext(prefabName);
        });

    public void OnNext(string prefabName) => Ui()?.OpenDialog(ActivityUrls.GameInfo, false, new(GameInfo: new IGameInfoDialog(prefabName)));
}
