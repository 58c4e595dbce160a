using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The maze race: two penguins race through the same icy maze to its fish, between rising icicle gates, sliding spiked bars
/// and spike traps. The first to the fish wins the round; three mazes come in turn, and two round wins take the match.
/// </summary>
public sealed class MazeGameMg : GamePrefabBaseMg
{
    /// <summary>Round wins that take the match.</summary>
    public const int WinRounds = 2;

    /// <summary>The collision layer of the penguins, which pass through each other.</summary>
    public const int PenguinLayer = 2;

    /// <summary>The running game; the penguins reach it here.</summary>
    public static MazeGameMg? Instance { get; private set; }

    /// <summary>The mazes in playing order, each made fresh for its round.</summary>
    public required IReadOnlyList<Func<Node>> scenePrefabList { get; init; }

    /// <summary>Parent of the round's maze, and of the penguins: the frame of every position and waypoint.</summary>
    public required Node sceneBoxGo { get; init; }

    public Node? sceneGo { get; private set; }

    public int GameIndex { get; private set; }

    public int GetGameIndex => GameIndex;

    public required PenguinBoxMg mPenguinRed { get; init; }
    public required PenguinBoxMg mPenguinBlue { get; init; }

    /// <summary>The ice's rumble, again whenever it ends, while a round is played.</summary>
    public required MazeVoice audioSource { get; init; }

    /// <summary>Clips named after the <see cref="EMazeSoundType"/> members.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    /// <summary>The computer's waypoints in each maze, in box units.</summary>
    public static readonly IReadOnlyList<Vector2> aiScene1PointList =
    [
        new(295, 695),
        new(-285, 695),
        new(-285, 515),
        new(105, 515),
        new(105, -85),
        new(295, -85),
        new(295, -695),
        new(-295, -695),
    ];

    public static readonly IReadOnlyList<Vector2> aiScene2PointList =
    [
        new(-295, 695),
        new(-295, -500),
        new(-295, -700),
        new(115, -700),
        new(115, -500),
        new(115, -700),
        new(300, -700),
        new(300, -275),
        new(300, 300),
        new(300, 500),
        new(100, 500),
        new(100, 300),
        new(-75, 300),
        new(-75, 100),
        new(100, 100),
        new(-75, 100),
        new(-75, -300),
        new(100, -300),
        new(100, -100),
    ];

    public static readonly IReadOnlyList<Vector2> aiScene3PointList =
    [
        new(100, 100),
        new(300, 100),
        new(300, -300),
        new(100, -300),
        new(100, -500),
        new(100, -700),
        new(-100, -700),
        new(-100, -300),
        new(-150, 80),
        new(-300, 300),
    ];

    /// <summary>Where the penguins start in each maze, red's and blue's, in box units.</summary>
    public static readonly IReadOnlyList<(Vector2 Red, Vector2 Blue)> Starts =
    [
        (new(343, 111), new(368, 111)),
        (new(171, 705), new(296, 705)),
        (new(70, 705), new(-50, 705)),
    ];

    /// <summary>Whether the round's fish has been reached: only the first touch counts, until the next round starts.</summary>
    public bool RoundWon { get; private set; }

    bool penguinsCollided = true;

    public override void InitData()
    {
        Instance = this;
        GameIndex = 0;
    }

    public override void InitView()
    {
        penguinsCollided = Scene!.Physics.Collides(PenguinLayer, PenguinLayer);
        Scene.Physics.SetCollides(PenguinLayer, PenguinLayer, false);
        AddScene();
        mPenguinRed.Init();
        mPenguinBlue.Init();
    }

    /// <summary>A new round begins: the fish counts again.</summary>
    public override void GameStart() => RoundWon = false;

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        Scene?.Physics.SetCollides(PenguinLayer, PenguinLayer, penguinsCollided);
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (Play.IsGameStart)
            audioSource.PlayIfSilent(Scene!);
    }

    /// <summary>Lays out the round's maze and places the penguins at its start.</summary>
    public void AddScene()
    {
        var maze = scenePrefabList[GameIndex]();
        maze.Position = Vector2.Zero;
        maze.Scale = Vector2.One;
        sceneBoxGo.Add(maze);
        sceneGo = maze;
        InitPenguin();
    }

    /// <summary>Shows both penguins at the maze's start, fresh.</summary>
    public void InitPenguin()
    {
        var (red, blue) = Starts[Math.Min(GameIndex, Starts.Count - 1)];
        Place(mPenguinRed, red);
        Place(mPenguinBlue, blue);
    }

    static void Place(PenguinBoxMg penguin, Vector2 at)
    {
        penguin.Node.Position = at;
        penguin.Node.Active = true;
        penguin.Refresh();
    }

    /// <summary>A penguin reached the fish: the round is scored, and the next maze comes unless the match is won.</summary>
    public void GameEndOne(bool isRedWin)
    {
        // Both penguins, or one through two contacts, can touch the fish in one step; the first touch takes the round.
        if (RoundWon || isGameEndIn)
            return;
        RoundWon = true;
        GameIndex++;
        if (GameIndex >= scenePrefabList.Count)
            GameIndex = 0;
        mPenguinRed.Node.Active = false;
        mPenguinBlue.Node.Active = false;
        OnGarde(isRedWin);
        if (GardeVal >= WinRounds || GardeEnemyVal >= WinRounds)
        {
            GameEnd();
            return;
        }
        sceneGo?.Destroy();
        RefreshGame();
    }

    public void OnGarde(bool isRedWin) => OnGardeBase(isRedWin);

    /// <summary>The next maze, and the host's countdown before it.</summary>
    public void RefreshGame()
    {
        AddScene();
        // The round stays won until the countdown ends; a game without a host starts the next at once.
        if (Host == null)
            RoundWon = false;
        else
            Host.RefreshGame();
    }

    /// <summary>A maze's waypoint by index; past the end, its last.</summary>
    public Vector2 GetAiTraget(int index)
    {
        var list = GameIndex switch
        {
            0 => aiScene1PointList,
            1 => aiScene2PointList,
            _ => aiScene3PointList,
        };
        return list[Math.Clamp(index, 0, list.Count - 1)];
    }

    public Clip? GetClip(EMazeSoundType type)
    {
        string name = type.ToString();
        return audioClipList.FirstOrDefault(c => c.Name == name);
    }

    public void PlaySound(EMazeSoundType type)
    {
        if (ConfigData.IsSound && GetClip(type) is { } clip)
            Scene!.Audio.Play(clip);
    }
}
