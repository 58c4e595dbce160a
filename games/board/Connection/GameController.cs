using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>
/// The rounds of tic-tac-toe: the side to move places its piece on a tap, three in a row wins the round, a full board is a
/// draw, and after a 2 s pause the next round starts with the other side to open. The first to <see cref="WinScore"/> round
/// wins takes the match.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>Seconds the board rests after a round is decided.</summary>
    public const int RoundPauseSeconds = 2;

    /// <summary>The computer's thinking time, least and most, in seconds.</summary>
    public const float AiLeastSeconds = 0.5f,
        AiMostSeconds = 2;

    /// <summary>The win line's wait, then its growth, in seconds.</summary>
    public const float LineDelaySeconds = 0.15f,
        LineGrowSeconds = 0.5f;

    /// <summary>The cells, by index: column by column from the bottom left.</summary>
    public required IReadOnlyList<ToeItem> items { get; init; }

    public bool firstIsRed { get; init; }

    /// <summary>The turn markers at each side's end.</summary>
    public required Node RedTag { get; init; }
    public required Node BlueTag { get; init; }

    public int WinScore { get; init; } = 3;

    /// <summary>The win line, with two points in world space.</summary>
    public required Line lineRenderer { get; init; }

    /// <summary>The players' keys: only the side to move has them.</summary>
    public KeyMap? keyMap { get; init; }

    /// <summary>Red's piece placed, blue's piece placed, a round won.</summary>
    public required IReadOnlyList<Clip> audioClips { get; init; }

    public bool CurrIsRed { get; private set; }
    public bool CurrIsBlue => !CurrIsRed;
    public int[] mapData { get; private set; } = new int[9];
    public int downCount { get; private set; }
    public bool CanDown { get; private set; }
    public TicTacToeAI? blueAI { get; private set; }
    public int redScore { get; private set; }
    public int blueScore { get; private set; }

    public event Action<int>? OnRedScoreChanged;
    public event Action<int>? OnBlueScoreChanged;
    public event Action? OnGameEnd;

    Tween? lineGrow;

    public void Initialize(bool blueIsAI, int aiLevel)
    {
        redScore = 0;
        blueScore = 0;
        CanDown = false;
        downCount = 0;
        CurrIsRed = firstIsRed;
        mapData = new int[9];
        for (int i = 0; i < items.Count; i++)
            items[i].Initialize(i, OnUIClick);
        if (blueIsAI)
        {
            blueAI = new TicTacToeAI(GameUtils.PlayerId(false), GameUtils.PlayerId(true), aiLevel, 0, Scene!.Random);
            blueAI.SetData(mapData);
            blueAI.CurrStep = 0;
            blueAI.IsFirst = CurrIsBlue;
        }
        DrawWinLine((0, 0), false);
        SetTag();
    }

    public void StartGame()
    {
        CanDown = true;
        if (CurrIsBlue && blueAI != null)
            Run(AIDown());
    }

    /// <summary>A tap on an empty cell: a move for red, or for blue when blue is a person.</summary>
    public void OnUIClick(int index)
    {
        if (CurrIsRed || blueAI == null)
            OnItemClick(index);
    }

    public void OnAIClick(int index) => OnItemClick(index);

    /// <summary>Every move goes here: the mover's piece on an empty cell, then a win, a draw or the other's turn.</summary>
    public void OnItemClick(int index)
    {
        if (index < 0 || index >= mapData.Length || mapData[index] != 0 || !CanDown)
            return;
        downCount++;
        items[index].SetData(CurrIsRed);
        mapData[index] = GameUtils.PlayerId(CurrIsRed);
        PlaySoundRedOrBlue();
        if (GameUtils.IsWin(mapData, GameUtils.PlayerId(CurrIsRed), out var ends, 3))
        {
            CanDown = false;
            PlaySoundWin();
            DrawWinLine(ends, true);
            LogUtil.Log(CurrIsRed ? "红色方胜" : "蓝色方胜");
            Run(WaitSecoundsWin(true, RoundPauseSeconds));
        }
        else if (downCount == mapData.Length)
        {
            CanDown = false;
            LogUtil.Log("双方平局");
            Run(WaitSecoundsWin(false, RoundPauseSeconds));
        }
        else
        {
            CurrIsRed = !CurrIsRed;
            SetTag();
            if (CurrIsBlue && blueAI != null)
                Run(AIDown());
        }
    }

    public void CurrGameEnd(bool isWin) => Run(WaitSecoundsWin(isWin, RoundPauseSeconds));

    public bool GameIsEnd() => redScore == WinScore || blueScore == WinScore;

    IEnumerator AIDown()
    {
        yield return Wait.Seconds(Scene!.Random.Range(AiLeastSeconds, AiMostSeconds));
        OnItemClick(blueAI!.Down());
    }

    IEnumerator WaitSecoundsWin(bool isWin, int secounds)
    {
        yield return Wait.Seconds(secounds);
        if (isWin)
        {
            if (CurrIsRed)
                OnRedScoreChanged?.Invoke(++redScore);
            else
                OnBlueScoreChanged?.Invoke(++blueScore);
        }
        if (GameIsEnd())
        {
            OnGameEnd?.Invoke();
            yield break;
        }
        downCount = 0;
        mapData = new int[9];
        foreach (var item in items)
            item.ResetState();
        CurrIsRed = !CurrIsRed;
        DrawWinLine((0, 0), false);
        SetTag();
        CanDown = true;
        if (blueAI != null)
        {
            blueAI.CurrStep = 0;
            blueAI.IsFirst = CurrIsBlue;
            blueAI.SetData(mapData);
            if (CurrIsBlue)
                Run(AIDown());
        }
    }

    /// <summary>The win line from the first cell to the second; it grows there after a moment when tweened.</summary>
    public void DrawWinLine((int first, int last) twoIndex, bool needTween)
    {
        lineGrow?.Kill();
        var from = items[twoIndex.first].Node.WorldPosition;
        var to = items[twoIndex.last].Node.WorldPosition;
        lineRenderer.SetPoints([from, needTween ? from : to]);
        if (needTween)
            lineGrow = Tween.Value(this, from, to, LineGrowSeconds, p => lineRenderer.SetPoint(1, p)).WithDelay(LineDelaySeconds);
    }

    /// <summary>Red's tag while red is to move; blue's while a person plays blue and is to move.</summary>
    public void SetTag()
    {
        RedTag.Active = CurrIsRed;
        BlueTag.Active = CurrIsBlue && blueAI == null;
        keyMap?.ActiveSide = CurrIsRed ? Side.Red : Side.Blue;
    }

    void Play(Clip clip)
    {
        if (ConfigData.IsSound)
            Scene?.Audio.Play(clip);
    }

    public void PlaySoundRedOrBlue() => Play(audioClips[CurrIsRed ? 0 : 1]);

    public void PlaySoundWin() => Play(audioClips[2]);
}
