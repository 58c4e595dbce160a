using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Shell;

/// <summary>
/// One tile of the home's list: the game's banner and title with its badges. A tap opens the game's card and may ask
/// for a start advertisement.
/// </summary>
public sealed class GameNameMg : Component
{
    /// <summary>Games that wear the new-game badge, and the hot badge.</summary>
    public static readonly IReadOnlyList<string> NewGames = ["BombGame"],
        HotGames = [];

    public string GamePrefabName { get; private set; } = "";

    public required Label GameName { get; init; }

    /// <summary>Where the game's small banner is shown.</summary>
    public required Node GameSkin { get; init; }

    public required Node lockMaskGo { get; init; }
    public required Node newIco { get; init; }
    public required Node hitIco { get; init; }
    public required Node showVideoGo { get; init; }
    public required Button button { get; init; }
    public required UIMg Ui { get; init; }

    /// <summary>Draws a tile's picture for a game without a banner of its own.</summary>
    public required Func<string, Node> fallbackBanner { get; init; }

    public bool isLock;

    ShellServices Services => Ui.Services;

    protected override void Awake()
    {
        newIco.Active = false;
        button.OnClick += JoinGame;
    }

    protected override void OnDestroy() => button.OnClick -= JoinGame;

    public void Init(string prefabName)
    {
        GamePrefabName = prefabName;
        Node.Name = prefabName;
        var catalogue = Services.Catalogue;
        var item = catalogue.GetGameInfoItem(prefabName);
        isLock = item?.Lock ?? false;
        showVideoGo.Active = catalogue.IsNeedShowVideoGame(prefabName);
        if (NewGames.Contains(prefabName))
            newIco.Active = true;
        hitIco.Active = HotGames.Contains(prefabName);
        lockMaskGo.Active = isLock;
        if (Services.Texts() is { } texts)
        {
            Say(newIco, texts.HomeNew);
            Say(hitIco, texts.HomeHot);
            Say(showVideoGo, texts.HomeAd);
        }
        GameName.Text = (item?.Name ?? prefabName).ToUpperInvariant();
        var banner = Ui.GameResource.GetBannerSpr(prefabName, isBig: false);
        var picture = banner?.Instantiate() ?? fallbackBanner(prefabName);
        FitInto(picture, GameSkin);
        // A banner is a still picture of many parts, and the list shows a dozen of them every frame it scrolls.
        picture.Add(new Flatten());
        GameSkin.Add(picture);
        catalogue.UnLockGameAfter += OnState;
    }

    protected override void OnDisable() => Services.Catalogue.UnLockGameAfter -= OnState;

    /// <summary>
    /// Puts a badge's word in the interface language (an empty text leaves the template's own); the badge widens for
    /// a longer word, so that the word keeps its size.
    /// </summary>
    static void Say(Node badge, string text)
    {
        if (text.Length == 0 || badge.Find("text")?.Get<Label>() is not { } label)
            return;
        label.Text = text;
        float grow = MathF.Max(0, label.Measure().X - label.Node.Width);
        label.Node.Size += new System.Numerics.Vector2(grow, 0);
        badge.Size += new System.Numerics.Vector2(grow, 0);
    }

    /// <summary>Scales a banner to fill the tile's picture box.</summary>
    static void FitInto(Node picture, Node box)
    {
        var size = picture.Size;
        if (size.X <= 0 || size.Y <= 0)
            return;
        float s = MathF.Max(box.Size.X / size.X, box.Size.Y / size.Y);
        picture.Scale = new(s);
    }

    public void JoinGame()
    {
        if (Ui.Host is { } host)
            host.JoinGameName = GamePrefabName;
        if (!Services.Settings.IsOldUser)
            Services.Analytics.LogEvent("Enter_Game");
        Services.Analytics.LogEvent("Join_Game");
        SoundUtil.Instance.PlaySoundClip(ESoundName.game_sound_tap, 1);
        Ui.OpenDialog(ActivityUrls.GameInfo, false, new IOpenDialogData(GameInfo: new IGameInfoDialog(GamePrefabName)));
        if (Services.Ads.IsInterstitialVideoAdLoadEnd && Services.Catalogue.IsNeedShowVideoGame(GamePrefabName))
        {
            Services.Ads.ShowRewardedInterstitialAd();
            Services.Analytics.LogEvent("JV_:" + GamePrefabName);
            return;
        }
        Services.Ads.ShowInterstitialAd(static () => { }, EInterstitialShowType.GameStart);
    }

    public void OnState(string prefabName)
    {
        if (prefabName != GamePrefabName)
            return;
        isLock = Services.Catalogue.GetGameInfoItem(prefabName)?.Lock ?? false;
        lockMaskGo.Active = isLock;
    }

    /// <summary>A rewarded video first; when it was watched and asked to, the game unlocks; then its card opens.</summary>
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

    public void OnNext(string prefabName) =>
        Ui.OpenDialog(ActivityUrls.GameInfo, false, new IOpenDialogData(GameInfo: new IGameInfoDialog(prefabName)));
}
