using System.Collections;
using System.Globalization;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>A row of five result icons, one per game of the series.</summary>
public sealed class MatchInfoList : Component
{
    /// <summary>Canvas units between two icons.</summary>
    public const float Spacing = 130;

    /// <summary>Makes one icon; its first child carries the picture of the result.</summary>
    public required Func<Node> Ico { get; init; }

    /// <summary>The run's tally; that of the dialog manager above unless given.</summary>
    public MatchMg Match
    {
        get =>
            match ??= Node.GetInParents<UIMg>()?.Services.Match ?? throw new InvalidOperationException("a record outside a dialog manager");
        init => match = value;
    }

    MatchMg? match;

    /// <summary>The pictures of an unplayed game, a red win and a blue win, by <see cref="EMatchState"/>.</summary>
    public required IReadOnlyList<Picture> Pictures { get; init; }

    public Node[] IcoArr { get; } = new Node[MatchMg.MATCHNUM];

    protected override void Start() => Init();

    public void Init()
    {
        for (int i = 0; i < IcoArr.Length; i++)
        {
            var ico = Ico();
            ico.Position = new((i - (IcoArr.Length - 1) / 2f) * Spacing, 0);
            Node.Add(ico);
            IcoArr[i] = ico;
        }
        Refresh();
    }

    public void Refresh()
    {
        for (int i = 0; i < IcoArr.Length; i++)
            IcoArr[i].Children[0].Require<Sprite>().Picture = Pictures[(int)Match.GameMatchTypeArr[i]];
    }
}

/// <summary>One side's count of won games in the series, with a badge and a pulse for the leader.</summary>
public sealed class PkResultRole : Component
{
    public const float WinScale = 1.2f,
        SettleScale = 1.1f,
        PulseSeconds = 0.5f;

    public required bool IsRed { get; init; }
    public required Node WinIcoGo { get; init; }
    public required Label numTxt { get; init; }

    /// <summary>The run's tally; that of the dialog manager above unless given.</summary>
    public MatchMg Match
    {
        get =>
            match ??= Node.GetInParents<UIMg>()?.Services.Match ?? throw new InvalidOperationException("a record outside a dialog manager");
        init => match = value;
    }

    MatchMg? match;

    public int redWinNum;
    public int blueWinNum;

    protected override void Start()
    {
        WinIcoGo.Active = false;
        Node.Scale = new(1);
        redWinNum = Match.GameMatchTypeArr.Count(s => s == EMatchState.Red);
        blueWinNum = Match.GameMatchTypeArr.Count(s => s == EMatchState.Blue);
        int own = IsRed ? redWinNum : blueWinNum,
            other = IsRed ? blueWinNum : redWinNum;
        numTxt.Text = own.ToString(CultureInfo.InvariantCulture);
        if (own > other)
            OnWin();
    }

    public void OnWin()
    {
        WinIcoGo.Active = true;
        Tween.Sequence(Node).Append(Node.ScaleTo(WinScale, PulseSeconds)).Append(Node.ScaleTo(SettleScale, PulseSeconds));
    }
}

/// <summary>A match clock in whole seconds that counts only while a round runs.</summary>
public sealed class TimerPrefabMg : Component
{
    public required Label timeTxt { get; init; }

    /// <summary>The run's play state; that of the dialog manager above unless given.</summary>
    public GameMg Play
    {
        get => play ??= Node.GetInParents<UIMg>()?.Services.Play ?? throw new InvalidOperationException("a clock outside a dialog manager");
        init => play = value;
    }

    GameMg? play;

    public float gameAllTime = 60;

    public void Init(float time, Action? callback)
    {
        gameAllTime = time;
        Run(Count(callback));
    }

    IEnumerator Count(Action? callback)
    {
        Show();
        while (gameAllTime > 0)
        {
            yield return Wait.Seconds(1);
            if (!Play.IsGameStart)
                continue;
            gameAllTime -= 1;
            Show();
            if (gameAllTime <= 10)
                timeTxt.Node.PunchScale(new(0.25f, 0.25f), 0.3f, vibrato: 4);
        }
        callback?.Invoke();
    }

    void Show() => timeTxt.Text = gameAllTime.ToString(CultureInfo.InvariantCulture);
}
