using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.Tests;

/// <summary>A game scene on a manual frame clock hosting one battle game, with plain stand-ins for the dialogs around it.</summary>
sealed class BattleHost
{
    public ShellServices Services { get; }
    public GameScene World { get; }

    readonly string gameName;

    public BattleHost(NodeTemplate game, int frameRate = 60)
    {
        gameName = game.Name;
        Log.ResetErrors();
        Services = new ShellServices { Catalogue = ListCatalogue.Of(game.Name) };
        var resources = new GameResourceMg();
        resources.dialogList.AddRange(ShellTemplates.Dialogs);
        foreach (var name in new[] { ActivityUrls.GameHome, ActivityUrls.GameInfo, ActivityUrls.LikeView, ActivityUrls.SetupDialog })
            resources.dialogList.Add(new(name, PlainDialog.Tree));
        resources.gamePrefabsList.Add(game);
        World = GameScene.Build(Services, resources);
        World.Scene.Clock.FrameRate = frameRate;
        Frames(2);
    }

    public Scene Scene => World.Scene;
    public GameBoxMg Host => World.Host;
    public GameMg Play => Services.Play;
    public Input Input => Scene.Input;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Scene.Tick();
    }

    public void Seconds(double seconds)
    {
        double end = Scene.Clock.Time + seconds - 1e-9;
        while (Scene.Clock.Time < end)
            Scene.Tick();
    }

    /// <summary>Runs frames until the condition holds, or the limit of game time passes; says whether it held.</summary>
    public bool Until(Func<bool> condition, double limitSeconds = 60)
    {
        double limit = Scene.Clock.Time + limitSeconds;
        while (!condition())
        {
            if (Scene.Clock.Time >= limit)
                return false;
            Scene.Tick();
        }
        return true;
    }

    /// <summary>Hosts the game against an opponent and runs until its first round has started.</summary>
    public void StartMatch(Opponent opponent, ulong seed = 1)
    {
        Assert.True(Host.StartGame(gameName, opponent, seed));
        Assert.True(Until(() => Play.IsGameStart, 10), "the round never started");
    }

    public void KeyDown(Key key) => Input.KeyDown(key);

    public void KeyUp(Key key) => Input.KeyUp(key);
}

/// <summary>A stand-in dialog: an empty full-screen panel.</summary>
sealed class PlainDialog : ViewBase
{
    public static Node Tree()
    {
        var root = new Node("dialog");
        root.Stretch();
        root.Add(new PlainDialog());
        return root;
    }

    protected override void SetLang() { }

    public override void InitData() { }

    public override void FindView() { }

    public override void InitView() { }

    protected override void RemoveView() { }
}
