using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Language;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>
/// The first scene: it starts the services in their fixed order, loads the interface texts and the catalogue while the
/// game scene is made in the background, and lets the game scene take over as soon as they are there.
/// </summary>
sealed class StartUp : Component
{
    public required OnlineServices Online { get; init; }
    public required GameCatalogue Catalogue { get; init; }
    public required SceneLoad GameScene { get; init; }

    /// <summary>True once the game scene may take over.</summary>
    public bool Done { get; private set; }

    public static Scene Build(Runner runner, OnlineServices online, GameCatalogue catalogue, Func<Runner, Scene> gameScene)
    {
        var scene = new Scene("Loading", runner.Seed, runner);
        scene.Canvas.Add(new Node("bg") { new Shape { Fill = Palette.Cream } }).Stretch();
        var title = scene.Canvas.Add(new Node("title") { Size = new(1000, 160) });
        title.Add(
            new Label(App.Title)
            {
                FontSize = 120,
                Bold = true,
                Color = Palette.Ink,
                Align = TextAlign.Center,
            }
        );
        var load = runner.LoadInBackground(gameScene);
        scene.Canvas.Add(
            new StartUp
            {
                Online = online,
                Catalogue = catalogue,
                GameScene = load,
            }
        );
        return scene;
    }

    protected override void Start() => Run(Steps());

    IEnumerator Steps()
    {
        ConfigData.IsFirstJoin = LocalStorageUtil.GetBool(LocalStorageKey.FirstJoinGame);
        ConfigData.OnNetWork();
        Online.Analytics.LogEvent("loadStep1");
        PlatformCountry.GetCountryCode(true);
        Online.Analytics.LogEvent("loadStep2");
        LanguageMg.Instance.Init();
        Online.Ads.InitAds(null);
        yield return LanguageMg.Instance.GetLangJosn();
        int today = PublicUtils.Instance.GetDateDay();
        LocalStorageUtil.SetNumber(LocalStorageKey.OpenAdJoinDate, today);
        Online.Http.OnAdSwitch(this);
        ConfigData.Init();
        Catalogue.Init(this);
        yield return Wait.Until(() => Catalogue.GameInfoLangSetEnd);
        Done = true;
        GameScene.AllowActivation = true;
    }
}
