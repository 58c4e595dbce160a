using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Language;
using Halfsies.Services;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>
/// The first scene: it starts the services in their fixed order, loads the interface texts, the catalogue and the sounds,
/// and then has the game scene made and take over.
/// </summary>
sealed class StartUp : Component
{
    public required OnlineServices Online { get; init; }
    public required GameCatalogue Catalogue { get; init; }

    /// <summary>Builds the game scene; its dialog manager starts its own chores as it is built.</summary>
    public required Func<Runner, Scene> GameScene { get; init; }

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
        // The services answer during start-up too; on the game scene the game host ticks them.
        scene.Canvas.Add(new Node("services")).Add(online.Ticker());
        scene.Canvas.Add(
            new StartUp
            {
                Online = online,
                Catalogue = catalogue,
                GameScene = gameScene,
            }
        );
        return scene;
    }

    protected override void Start() => Run(Steps());

    static void WarmGameSounds()
    {
        try
        {
            GameRegistry.WarmSounds();
        }
        catch (Exception e)
        {
            Log.Exception(e, "making the games' sounds");
        }
    }

    IEnumerator Steps()
    {
        ConfigData.IsFirstJoin = LocalStorageUtil.GetBool(LocalStorageKey.FirstJoinGame);
        Online.Analytics.StartDependencyCheck();
        ConfigData.OnNetWork();
        Online.Analytics.LogEvent("loadStep1");
        PlatformCountry.GetCountryCode(true);
        Online.Analytics.LogEvent("loadStep2");
        LanguageMg.Instance.Init();
        Online.Ads.InitAds(null);
        // The vector reader's first use, every game's pictures and the synthesised sounds are paid for here rather than in the first game, within
        // one frame, so that start-up takes as many frames on any machine.
        Picture.Warm();
        GameRegistry.WarmPictures();
        Clips.Warm();
        // The games' own clips take longer, so a worker makes them while the loading and home screens show.
        _ = Task.Run(WarmGameSounds);
        yield return LanguageMg.Instance.GetLangJosn();
        int today = PublicUtils.Instance.GetDateDay();
        LocalStorageUtil.SetNumber(LocalStorageKey.OpenAdJoinDate, today);
        Online.Http.OnAdSwitch(this);
        ConfigData.Init();
        Catalogue.Init(this);
        yield return Wait.Until(() => Catalogue.GameInfoLangSetEnd);
        Done = true;
        // Made only now, so that the game scene's own start-up events follow the loading screen's.
        Scene!.Runner!.LoadInBackground(GameScene).AllowActivation = true;
    }
}
