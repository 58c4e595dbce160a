using Halfsies.Engine;

namespace Halfsies.Games.Race.KanGaroo;

/// <summary>
/// One side of the kangaroo race: its pair, its leap button, its course and scroller. It turns landings on new ground pieces
/// into points and a fall into a report, half a second later. Against the computer it drives blue's pair through
/// <see cref="JumpAi"/>.
/// </summary>
public sealed class KangarooController : Component
{
    /// <summary>Seconds from a kangaroo entering a gap to the side's fall report.</summary>
    public const float FallReportSeconds = 0.5f;

    /// <summary>Longest wait (seconds) before the computer's next leap once the course has settled.</summary>
    public const float MostAiWaitSeconds = 1;

    public required bool isRed { get; init; }
    public bool isAi;
    public required GroundMgr groundMgr { get; init; }
    public GoundData? goundData;
    public required KangarooJump kj1 { get; init; }
    public required KangarooJump kj2 { get; init; }
    public float jumpDistance = 1.8f;
    public required Button clickBtn { get; init; }
    public required GroundPosition groundPosition { get; init; }

    /// <summary>The ground pieces this pair has touched.</summary>
    public readonly HashSet<int> scoreGroundIds = [];

    public event Action<int>? OnScoreChanged;
    public event Action? OnChangedAfter;
    public event Action<bool>? OnDieAction;

    public JumpAi? JumpAiInstance;
    public bool LoopUpDateAI;

    /// <summary>The pair has entered a gap; it scores no more.</summary>
    public bool Fallen { get; private set; }

    /// <summary>Blue is the computer, at this strength (0 easy, 1 normal, 2 hard); set by the match before the map loads.</summary>
    public (bool ai, int level) Opponent { get; set; }

    public void Initialize(GoundData data)
    {
        LoopUpDateAI = false;
        goundData = data;
        scoreGroundIds.Clear();
        clickBtn.OnClick -= Jump;
        clickBtn.OnClick += Jump;
    }

    public void LoadMap()
    {
        groundMgr.InitializeMap(isRed, goundData!);
        foreach (var kj in new[] { kj1, kj2 })
        {
            kj.onDieAction += OnDie;
            kj.onGround += OnGround;
            kj.onJumpAction += OnJump;
            kj.onFlightStep += WatchForMark;
            kj.Initialized = true;
            kj.maxRadius = jumpDistance;
        }
        kj1.ResetState();
        kj2.ResetState();
        if (!isRed && Opponent.ai)
        {
            groundPosition.OnMapMoveEnd += OnMapMoveEnd;
            isAi = true;
            clickBtn.Node.Active = false;
            JumpAiInstance = new JumpAi
            {
                Jumper1 = kj1.Node,
                Jumper2 = kj2.Node,
                SpaceMsgRef = groundMgr,
                JumpDistance = jumpDistance,
                IsRed = isRed,
                AiLevel = Opponent.level,
                Random = Scene!.Random,
            };
        }
    }

    /// <summary>A tap: the rear kangaroo leaps, or the leaping one cuts its leap short.</summary>
    public void Jump()
    {
        kj1.JumpClick();
        kj2.JumpClick();
    }

    public void OnGround(int id)
    {
        // A pair already falling into a gap must not score its way to a win within the fall's delay.
        if (Fallen)
            return;
        if (scoreGroundIds.Add(id) && scoreGroundIds.Count >= 2)
        {
            OnScoreChanged?.Invoke(scoreGroundIds.Count - 1);
            OnChangedAfter?.Invoke();
        }
    }

    public void OnDie()
    {
        Fallen = true;
        bool red = isRed;
        After(FallReportSeconds, () => OnDieAction?.Invoke(red));
    }

    public void OnJump()
    {
        if (!isAi)
            return;
        JumpAiInstance?.StartThink();
        LoopUpDateAI = true;
    }

    /// <summary>
    /// The computer's check for its mark, after every slice of a vault rather than once a frame, so that it cuts as close to
    /// the mark at 30 frames a second as at 60.
    /// </summary>
    void WatchForMark()
    {
        if (LoopUpDateAI && JumpAiInstance != null && JumpAiInstance.Excute())
            Jump();
    }

    public void OnMapMoveEnd()
    {
        if (!isAi)
            return;
        LoopUpDateAI = false;
        DelayJump(Random.Range(0f, MostAiWaitSeconds));
    }

    /// <summary>
    /// The computer's next leap after a delay of game time, in whole milliseconds. The timer is this controller's own, so a
    /// game removed in the meantime never leaps again.
    /// </summary>
    public void DelayJump(float seconds)
    {
        if (!isAi)
            return;
        int ms = (int)(seconds * 1000);
        if (seconds > 0)
            After(ms / 1000f, Jump);
        else
            Jump();
    }

    protected override void OnDestroy()
    {
        clickBtn.OnClick -= Jump;
        groundPosition.OnMapMoveEnd -= OnMapMoveEnd;
        foreach (var kj in new[] { kj1, kj2 })
        {
            kj.onDieAction -= OnDie;
            kj.onGround -= OnGround;
            kj.onJumpAction -= OnJump;
            kj.onFlightStep -= WatchForMark;
        }
    }
}
