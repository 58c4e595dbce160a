using System.Globalization;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Shell;

/// <summary>
/// A game scene on a manual frame clock hosting some games, with plain stand-ins for the home, card, like and settings
/// dialogs: what tests and the playtest drive a game with, frame by frame.
/// </summary>
public sealed class GameHarness
{
    public ShellServices Services { get; }
    public GameWorld World { get; }

    public GameHarness(IReadOnlyList<NodeTemplate> games, int frameRate = 60)
    {
        Log.ResetErrors();
        Services = new ShellServices { Catalogue = ListCatalogue.Of([.. games.Select(g => g.Name)]) };
        var resources = new GameResourceMg();
        resources.dialogList.AddRange(ShellTemplates.Dialogs);
        foreach (var name in new[] { ActivityUrls.GameHome, ActivityUrls.GameInfo, ActivityUrls.LikeView, ActivityUrls.SetupDialog })
            resources.dialogList.Add(new(name, PlainDialog.Tree));
        resources.gamePrefabsList.AddRange(games);
        World = GameWorld.Build(Services, resources);
        World.Scene.Clock.FrameRate = frameRate;
        Frames(2);
    }

    public GameHarness(NodeTemplate game, int frameRate = 60)
        : this([game], frameRate) { }

    public Scene Scene => World.Scene;
    public GameBoxMg Host => World.Host;
    public GameMg Play => Services.Play;
    public Input Input => Scene.Input;

    /// <summary>The game being played, as its manager type.</summary>
    public T Game<T>()
        where T : GamePrefabBaseMg => (T)(Host.Game ?? throw new InvalidOperationException("no game is being played"));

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

    /// <summary>
    /// Runs frames until the match ends, calling <paramref name="eachFrame"/> before each; says who won, and throws when
    /// the match has not ended within the limit of game time.
    /// </summary>
    public MatchOutcome PlayToEnd(Action? eachFrame = null, double limitSeconds = 120)
    {
        bool ended = Until(
            () =>
            {
                if (Host.Ended)
                    return true;
                eachFrame?.Invoke();
                return false;
            },
            limitSeconds
        );
        return ended ? Host.Outcome : throw new InvalidOperationException($"the match did not end in {limitSeconds} s");
    }

    /// <summary>Plays to the end with one key: pressed in each frame that <paramref name="tapNow"/> asks for, let go the next.</summary>
    public MatchOutcome TapToEnd(Key key, Func<bool> tapNow, double limitSeconds = 120)
    {
        bool down = false;
        return PlayToEnd(
            () =>
            {
                if (down)
                {
                    KeyUp(key);
                    down = false;
                }
                else if (tapNow())
                {
                    KeyDown(key);
                    down = true;
                }
            },
            limitSeconds
        );
    }

    /// <summary>
    /// Plays one match a seed, 1 to <paramref name="seeds"/>: <paramref name="play"/> plays it and hands back its harness.
    /// Counts red's wins, and notes each outcome and length for a test's message.
    /// </summary>
    public static (int Wins, string Log) RedWins(int seeds, Func<ulong, GameHarness> play)
    {
        int wins = 0;
        var log = new System.Text.StringBuilder();
        for (ulong seed = 1; seed <= (ulong)seeds; seed++)
        {
            var played = play(seed);
            wins += played.Host.Outcome == MatchOutcome.Red ? 1 : 0;
            log.Append(CultureInfo.InvariantCulture, $" {played.Host.Outcome} {played.Scene.Clock.Time:0.0} s;");
        }
        return (wins, log.ToString());
    }

    /// <summary>
    /// Plays one match a seed, 1 to <paramref name="seeds"/>: <paramref name="open"/> sets each up, and it is played to its
    /// end, <paramref name="eachFrame"/> called with the match and its seed before every frame. Counts red's wins.
    /// </summary>
    public static (int Wins, string Log) RedWins<T>(
        int seeds,
        Func<ulong, T> open,
        Func<T, GameHarness> harnessOf,
        Action<T, ulong> eachFrame,
        double limitSeconds = 120
    ) =>
        RedWins(
            seeds,
            seed =>
            {
                var match = open(seed);
                var harness = harnessOf(match);
                harness.PlayToEnd(() => eachFrame(match, seed), limitSeconds);
                return harness;
            }
        );

    /// <summary>Called each frame of play: every so many frames, a shot named PREFIX-NNN.png when shots are asked for.</summary>
    public void SaveShotEvery(int frames, string prefix)
    {
        long frame = Scene.Clock.Frame;
        if (ShotsFolder != null && frame % frames == 0)
            SaveShotIfAsked(string.Create(CultureInfo.InvariantCulture, $"{prefix}-{frame / frames:000}.png"));
    }

    /// <summary>The folder that HALFSIES_SHOTS names for tests' shots, or null: shots are written only when asked for.</summary>
    public static string? ShotsFolder => Environment.GetEnvironmentVariable("HALFSIES_SHOTS") is { Length: > 0 } dir ? dir : null;

    /// <summary>Writes a shot of the scene into <see cref="ShotsFolder"/>, when it names one.</summary>
    public void SaveShotIfAsked(string fileName)
    {
        if (ShotsFolder is { } dir)
            SaveShot(Path.Combine(dir, fileName));
    }

    /// <summary>Hosts the game against an opponent and runs until its first round has started.</summary>
    public void StartMatch(string game, Opponent opponent, ulong seed = 1)
    {
        if (!Host.StartGame(game, opponent, seed))
            throw new InvalidOperationException($"the game {game} did not start");
        if (!Until(() => Play.IsGameStart, 10))
            throw new InvalidOperationException($"the first round of {game} never started");
    }

    /// <summary>How far into a match's countdown its countdown shot is taken.</summary>
    const double CountdownShotSeconds = 1.5;

    /// <summary>Starts a match as <see cref="StartMatch"/> does, writing a shot of its countdown on the way when asked.</summary>
    public void StartMatchThroughCountdown(string game, Opponent opponent, ulong seed, string countdownShot)
    {
        if (!Host.StartGame(game, opponent, seed))
            throw new InvalidOperationException($"the game {game} did not start");
        Seconds(CountdownShotSeconds);
        SaveShotIfAsked(countdownShot);
        if (!Until(() => Play.IsGameStart, 10))
            throw new InvalidOperationException($"the first round of {game} never started");
    }

    /// <summary>Hosts the game against an opponent without starting its match and runs a few frames: what shows before the first round.</summary>
    public void OpenMatch(string game, Opponent opponent, int frames = 3)
    {
        Play.Choose(opponent);
        Host.AddGame(game);
        Frames(frames);
    }

    /// <summary>A family's banners that belong to one game: its tile and its big banner, named after it.</summary>
    public static List<NodeTemplate> BannersOf(IEnumerable<NodeTemplate> family, string game) =>
        [.. family.Where(b => b.Name.StartsWith(game, StringComparison.Ordinal))];

    /// <summary>
    /// Draws each banner over the game being played, a frame apiece, hands it to <paramref name="check"/> and writes its shot
    /// when asked, then takes it away again.
    /// </summary>
    public void DrawBanners(IEnumerable<NodeTemplate> banners, Action<Node>? check = null)
    {
        var game = Game<GamePrefabBaseMg>().Node;
        foreach (var banner in banners)
        {
            var node = banner.Instantiate();
            game.Add(node);
            Frames(1);
            check?.Invoke(node);
            SaveShotIfAsked(banner.Name + ".png");
            node.Destroy();
        }
    }

    /// <summary>Puts a tile and a big banner on the canvas, the tile above, and draws them once.</summary>
    public (Node Tile, Node Big) ShowBannerPair(NodeTemplate tile, NodeTemplate big)
    {
        var shownTile = tile.Instantiate();
        shownTile.Position = new(0, 500);
        var shownBig = big.Instantiate();
        shownBig.Position = new(0, -300);
        Scene.Canvas.Add(shownTile);
        Scene.Canvas.Add(shownBig);
        Frames(1);
        return (shownTile, shownBig);
    }

    readonly HashSet<Key> held = [];

    /// <summary>Holds a key down or lets it go, pressing or releasing it only when that changes: what a strategy calls each frame.</summary>
    public void Hold(Key key, bool down)
    {
        if (down && held.Add(key))
            KeyDown(key);
        else if (!down && held.Remove(key))
            KeyUp(key);
    }

    Key? heldOne;

    /// <summary>Holds one key at a time: the one held before through this call is let go when another or none is asked for.</summary>
    public void HoldOne(Key? key)
    {
        if (key == heldOne)
            return;
        if (heldOne is { } before)
            KeyUp(before);
        if (key is { } now)
            KeyDown(now);
        heldOne = key;
    }

    public void KeyDown(Key key) => Input.KeyDown(key);

    public void KeyUp(Key key) => Input.KeyUp(key);

    /// <summary>Draws the scene as the window would at this size and writes it as a PNG.</summary>
    public void SaveShot(string path, int width = 540, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        new Renderer().Render(Scene, surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        data.SaveTo(file);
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
}
