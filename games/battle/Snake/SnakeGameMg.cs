using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The snake duel: two snakes crawl on a board that wraps at every edge and grow a bead every 2 seconds; a head that runs
/// into any snake's body loses the match, and two heads that meet replay the round a second later. Positions are anchored
/// positions in the play box <see cref="gameBoxRt"/>; the board's size is the play box of the base class.
/// </summary>
public sealed class SnakeGameMg : GamePrefabBaseMg
{
    /// <summary>How far inside the top and bottom edges the heads start, in box units.</summary>
    public const float StartInset = 250;

    /// <summary>Seconds between a head-on meeting and the replay.</summary>
    public const float RefreshSeconds = 1;

    /// <summary>The running game's manager; heads and segments reach it here.</summary>
    public static SnakeGameMg? Instance { get; private set; }

    /// <summary>The parent of every snake part and effect; each round clears it.</summary>
    public required Node gameBoxRt { get; init; }

    public required VariableJoystick joystickRed { get; init; }
    public required VariableJoystick joystickBlue { get; init; }

    /// <summary>A snake head, wired with its own segment and effect templates.</summary>
    public required Func<Node> snakeHeadPrefab { get; init; }

    /// <summary>Seconds between steps.</summary>
    public float moveRunTime = 0.2f;

    /// <summary>The step length and the spacing of segments, in box units.</summary>
    public float bodyOffset = 40;

    /// <summary>This game's own running flag: the snakes step, grow and crash only while it is set.</summary>
    public bool IsGameStart { get; set; }

    /// <summary>The board's width and height.</summary>
    public Vector2 GetViewSize => GetBoxSize();

    public override void InitData() => Instance = this;

    /// <summary>Against the computer blue's stick is not shown, from the countdown on.</summary>
    public override void InitView()
    {
        if (IsAi)
            joystickBlue.Node.Active = false;
    }

    public override void GameStart() => Run(AddSnakeHead());

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Starts the round again; the same as the countdown's end.</summary>
    public void RefreshGame() => Run(AddSnakeHead());

    protected override void Update()
    {
        if (Scene!.Input.TestKeyPressed(Key.Space))
            IsGameStart = false;
    }

    /// <summary>Clears the board, then puts red's head near the bottom edge heading up and blue's near the top heading down.</summary>
    IEnumerator AddSnakeHead()
    {
        RemoveGameObject();
        yield return null;
        IsGameStart = true;
        var size = GetViewSize;
        Spawn().InitHead(true, new Vector2(0, -size.Y / 2 + StartInset), joystickRed);
        Spawn().InitHead(false, new Vector2(0, size.Y / 2 - StartInset), joystickBlue);
    }

    SnakeHeadMg Spawn()
    {
        var head = snakeHeadPrefab();
        gameBoxRt.Add(head);
        return head.Require<SnakeHeadMg>();
    }

    /// <summary>Destroys every child of the play box: heads, segments and effects.</summary>
    public void RemoveGameObject()
    {
        foreach (var child in gameBoxRt.Children.ToList())
            if (!child.IsDestroyed)
                child.Destroy();
    }

    /// <summary>
    /// A round is over: a body crash gives <paramref name="red"/>'s side the point and ends the match; a head-on meeting
    /// gives none and replays the round.
    /// </summary>
    public void GameOneEnd(bool red, bool headTrigger)
    {
        IsGameStart = false;
        if (!headTrigger)
            OnGardeBase(red);
        if (GardeVal == GardeEnemyVal || (GardeVal <= 0 && GardeEnemyVal <= 0))
            Run(delayRefreshGame());
        else
            GameEnd();
    }

    IEnumerator delayRefreshGame()
    {
        yield return Wait.Seconds(RefreshSeconds);
        yield return AddSnakeHead();
    }
}
