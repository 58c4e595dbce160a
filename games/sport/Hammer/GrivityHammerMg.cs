using System.Globalization;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>
/// The high striker match: six turns, blue first, each side keeping its best strike; after the last turn the higher best
/// wins, a tie going to red. One shared button strikes for whoever's turn it is; against the computer blue strikes itself.
/// </summary>
public sealed class GrivityHammerMg : GamePrefabBaseMg
{
    /// <summary>Seconds from a strike's end to the next turn's set-up, and (without a host) from there to the strike.</summary>
    public const float NextSeconds = 1,
        ReadySeconds = 1.5f;

    /// <summary>Seconds the world takes to reset and turn toward the next striker.</summary>
    public const float TurnSeconds = 1;

    /// <summary>Builds the striker world.</summary>
    public required Func<Node> tempLate { get; init; }

    /// <summary>Where the world is put: above the turn colour, below the scores.</summary>
    public required Node worldParent { get; init; }

    public required Drawable turnImage { get; init; }
    public required Color redColor { get; init; }
    public required Color blueColor { get; init; }

    /// <summary>The strike button, shared by both players, covering the play box.</summary>
    public required Button onClick { get; init; }

    public int gameEndTurn = 6;

    public Node? tempGameObj { get; private set; }
    public WorldMgr? worldMgr { get; private set; }

    public int currTurn { get; private set; }
    public bool isRed { get; private set; }
    public bool blueIsAI { get; private set; }

    Engine.Timer? pending;

    public override void InitData()
    {
        blueIsAI = IsAi;
        isRed = false;
        currTurn = 0;
        onClick.OnClick += OnClickFunc;
        tempGameObj = tempLate();
        worldParent.Add(tempGameObj);
        worldMgr = tempGameObj.Require<WorldMgr>();
        worldMgr.OnTrunEnd += OnTurnEnd;
    }

    public override void InitView()
    {
        tempGameObj!.Active = true;
        SetTurnColor();
        worldMgr!.Initialize(isRed, blueIsAI, (int)Play.gameMode);
    }

    public override void GameStart() => worldMgr?.StartGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        pending?.Stop();
        pending = null;
        onClick.OnClick -= OnClickFunc;
        if (worldMgr != null)
            worldMgr.OnTrunEnd -= OnTurnEnd;
        if (tempGameObj is { IsDestroyed: false })
            tempGameObj.Destroy();
        tempGameObj = null;
        worldMgr = null;
    }

    /// <summary>The shared button: it strikes on red's turns and, between two people, on blue's too.</summary>
    public void OnClickFunc()
    {
        if (isRed || !blueIsAI)
            worldMgr?.Stop();
    }

    /// <summary>The turn colour, at once or over <paramref name="seconds"/>.</summary>
    void SetTurnColor(float seconds = 0)
    {
        var color = isRed ? redColor : blueColor;
        if (seconds > 0)
            turnImage.ColorTo(color, seconds);
        else
            turnImage.Tint = color;
    }

    /// <summary>A strike has ended: the side keeps its best, and the match ends or the next turn comes.</summary>
    public void OnTurnEnd(bool isRend, int winScore)
    {
        currTurn++;
        if (isRend)
            GardeVal = Math.Max(GardeVal, winScore);
        else
            GardeEnemyVal = Math.Max(GardeEnemyVal, winScore);
        UpdateUI();
        GameEndIs();
    }

    void GameEndIs()
    {
        if (currTurn >= gameEndTurn)
            GameEnd();
        else
            pending = After(NextSeconds, Next);
    }

    /// <summary>The next turn: the other side's colour, the world reset and turned to it, then a countdown.</summary>
    public void Next()
    {
        pending = null;
        if (worldMgr == null)
            return;
        isRed = !isRed;
        SetTurnColor(TurnSeconds);
        worldMgr.ScaleReset(TurnSeconds);
        worldMgr.SetNextTurn(isRed, TurnSeconds);
        if (Host != null)
            Host.RefreshGame();
        else
            pending = After(ReadySeconds, () => worldMgr?.StartGame());
    }

    /// <summary>Both bests as plain numbers.</summary>
    public void UpdateUI()
    {
        GardeText?.Text = GardeVal.ToString(CultureInfo.InvariantCulture);
        GardeEnemyText?.Text = GardeEnemyVal.ToString(CultureInfo.InvariantCulture);
    }
}
