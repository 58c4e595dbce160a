using System.Collections;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// One player's monkey, on the node at its feet. A tap on its player's half of the screen makes it leap one level up; it
/// stays up only when it lands on what is at that level as it comes down, and otherwise falls onto whatever it meets first.
/// The computer plays blue against a partnerless red (MonkeyAi.cs).
/// </summary>
public sealed partial class MonkeyMg : Component, ITriggerEnterHandler, ITriggerStayHandler
{
    /// <summary>The height of one level, in box units.</summary>
    public const int PaddingHeight = 258;

    /// <summary>How far a jump rises past the next level before it drops onto it, in box units.</summary>
    public const int JumpHeight = 80;

    /// <summary>Seconds of a jump's rise; the drop takes the same speed.</summary>
    public const float RiseSeconds = 0.4f;

    /// <summary>How many levels a column has: the ground, five logs and the goal.</summary>
    public const int LevelCount = 7;

    /// <summary>A free fall's gain in speed for each second already fallen, in box units a second.</summary>
    public const float FallGain = 9.8f;

    /// <summary>Landing farther than this from a log's middle sets the monkey teetering, in box units.</summary>
    public const float BalanceOffset = 55;

    public required bool isRed { get; init; }

    /// <summary>The computer plays this monkey.</summary>
    public bool isAi;

    /// <summary>The monkey's place in its column: x across, y above the ground, at its feet.</summary>
    public Node monkeyRt => Node;

    public required Animator animator { get; init; }

    /// <summary>This column's banana.</summary>
    public required BananaMg mBananaMg { get; init; }

    /// <summary>This column's logs from the bottom, which the computer reads.</summary>
    public required IReadOnlyList<WoodMg> mWoodMgList { get; init; }

    /// <summary>Dust thrown at the feet on landing; decoration only.</summary>
    public Particles? dust { get; init; }

    public int paddingHeight = PaddingHeight;
    public int jumpHeight = JumpHeight;

    /// <summary>Rise and drop speed, in box units a second: a rise of one level and a jump takes <see cref="RiseSeconds"/>.</summary>
    public float speed;

    /// <summary>The heights of the levels, from the ground up.</summary>
    public readonly List<int> heightList = [];

    public EMonkeyState monkeyState = EMonkeyState.Idle;
    public EMonkeyAni playAniName = EMonkeyAni.monkey_animation_whereabouts_red;

    /// <summary>The log being ridden, if any.</summary>
    public WoodMg? mWoodMg;

    /// <summary>The monkey's x less the log's, fixed at the landing.</summary>
    public float woodOffX;

    /// <summary>The level of the last log landed on; 0 on the ground.</summary>
    public int monkeyWoodIndex;

    /// <summary>The monkey has landed during the current jump.</summary>
    public bool isWoodUp;

    /// <summary>The monkey has touched its goal in this round; only that first touch scores.</summary>
    public bool isGoalReached;

    MonkeyJumpingGameMg Game => MonkeyJumpingGameMg.Instance ?? throw new InvalidOperationException("No monkey game is running.");

    bool GameFinsh => Game.GameFinsh;

    protected override void Awake()
    {
        speed = (paddingHeight + jumpHeight) / RiseSeconds;
        heightList.Clear();
        for (int i = 0; i < LevelCount; i++)
            heightList.Add(i * paddingHeight);
    }

    protected override void Start()
    {
        if (!isRed && Game.IsAi)
            isAi = true;
        PlayAni(EMonkeyAni.monkey_animation_idle);
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        var input = Scene!.Input;
        if (input.TestKeyPressed(Key.Space))
            Jump();
        OnPoint();
        if (isAi)
        {
            OnAi();
            OnAiJump();
        }
        // The engine reports each press once, whether it came from the mouse, a touch or a key.
        foreach (var finger in input.Fingers)
            if (finger.Began)
                onMouseClick(finger.Position.Y);
    }

    /// <summary>The round's reset: on the ground in the middle, with the banana back on the goal.</summary>
    public void Init()
    {
        mWoodMg = null;
        monkeyWoodIndex = 0;
        woodOffX = 0;
        isGoalReached = false;
        monkeyRt.Position = System.Numerics.Vector2.Zero;
        mBananaMg.Init();
        PlayAni(EMonkeyAni.monkey_animation_idle);
        InitAi();
    }

    /// <summary>A tap at a screen height: the bottom half is red's, the top half blue's unless the computer plays blue.</summary>
    public void onMouseClick(float y)
    {
        bool redHalf = y < Scene.CanvasHeight / 2;
        if (isRed ? redHalf : !redHalf && !isAi)
            Jump();
    }

    /// <summary>Leaps one level up, if the monkey stands; every tap sounds.</summary>
    public void Jump()
    {
        if (GameFinsh)
            return;
        Game.PlaySound(true);
        if (isAi)
        {
            aiJumpDelayTime = 0;
            aiCutPass = false;
        }
        if (monkeyState != EMonkeyState.Idle)
            return;
        mWoodMg = null;
        woodOffX = 0;
        isWoodUp = false;
        monkeyState = EMonkeyState.Jump;
        PlayAni(EMonkeyAni.monkey_animation_jump_red);
        Run(JumpRun(paddingHeight + jumpHeight, true, OnJumpTop));
    }

    void OnJumpTop()
    {
        PlayAni(EMonkeyAni.monkey_animation_whereabouts_red);
        monkeyState = EMonkeyState.Down;
        Run(JumpRun(jumpHeight, false, OnDropEnd));
    }

    void OnDropEnd()
    {
        aiCutPass = false;
        aiJumpDelayTime = 0;
        if (monkeyState == EMonkeyState.Down)
        {
            PlayAni(EMonkeyAni.monkey_animation_fall_red);
            Run(IDownRun());
        }
    }

    /// <summary>Starts the free fall; the game's rules never call it.</summary>
    public void OnMonkeyDown() => Run(IDownRun());

    /// <summary>Moves straight up or down by exactly <paramref name="h"/> at <see cref="speed"/>, then runs <paramref name="then"/>; stops where it is once the match is decided.</summary>
    IEnumerator JumpRun(float h, bool isUp, Action then)
    {
        monkeyState = isUp ? EMonkeyState.Jump : EMonkeyState.Down;
        var p = monkeyRt.Position;
        float travelled = 0;
        float sign = isUp ? 1 : -1;
        if (GameFinsh)
            yield break;
        while (true)
        {
            yield return null;
            float step = Time.DeltaTime * speed;
            travelled += step;
            monkeyRt.Y += sign * step;
            if (GameFinsh)
                yield break;
            if (travelled < h)
                continue;
            monkeyRt.Position = p + new System.Numerics.Vector2(0, sign * h);
            then();
            yield break;
        }
    }

    /// <summary>The free fall: ever faster, until the monkey lands on something or reaches the ground.</summary>
    IEnumerator IDownRun()
    {
        float v = speed;
        float t = 0;
        while (!GameFinsh && !isWoodUp && monkeyRt.Y > 0)
        {
            yield return null;
            float dt = Time.DeltaTime;
            t += dt;
            v += FallGain * t;
            monkeyRt.Y -= v * dt;
        }
        if (GameFinsh)
            yield break;
        OnPointWood();
        monkeyState = EMonkeyState.Idle;
        PlayAni(
            woodOffX < -BalanceOffset ? EMonkeyAni.monkey_animation_balance01_red
            : woodOffX > BalanceOffset ? EMonkeyAni.monkey_animation_balance02_red
            : EMonkeyAni.monkey_animation_idle
        );
    }

    public void OnTriggerEnter(Collider other) => OnTriggerWood(other);

    public void OnTriggerStay(Collider other) => OnTriggerWood(other);

    /// <summary>A landing: on the way down, the first log, goal or ground touched holds the monkey.</summary>
    public void OnTriggerWood(Collider other)
    {
        if (monkeyState != EMonkeyState.Down || isWoodUp)
            return;
        string name = other.Node.Name;
        if (!name.Contains("wood", StringComparison.Ordinal))
            return;
        isWoodUp = true;
        if (name.Contains("woodEnd", StringComparison.Ordinal))
        {
            // A monkey standing on its goal may jump again, and one may arrive between rounds: only its first touch
            // while the round runs takes the banana.
            if (isGoalReached || !Game.Play.IsGameStart)
                return;
            isGoalReached = true;
            bool red = isRed;
            mBananaMg.OnGet(monkeyRt.Position, () => Game.OnBananaTaken(red));
        }
        else if (other.Node.Get<WoodMg>() is { } log)
        {
            OnWood(log);
            monkeyWoodIndex = log.woodIndex;
        }
    }

    /// <summary>Starts riding a log where the monkey landed on it.</summary>
    public void OnWood(WoodMg m)
    {
        mWoodMg = m;
        woodOffX = monkeyRt.X - m.woodRt.X;
    }

    /// <summary>Rides the log, every frame of a round.</summary>
    public void OnPoint()
    {
        if (mWoodMg != null)
            monkeyRt.X = mWoodMg.woodRt.X + woodOffX;
    }

    /// <summary>The end of every fall: settles onto the nearest level, and on the ground within the logs' reach.</summary>
    public void OnPointWood()
    {
        Game.PlaySound(false);
        if (monkeyRt.Y <= 0)
        {
            monkeyWoodIndex = 0;
            // Beyond the logs' track no log would ever come over the monkey again.
            monkeyRt.X = Math.Clamp(monkeyRt.X, -WoodMg.TrackBound, WoodMg.TrackBound);
        }
        int nearest = heightList[0];
        foreach (int h in heightList)
            if (MathF.Abs(h - monkeyRt.Y) < MathF.Abs(nearest - monkeyRt.Y))
                nearest = h;
        monkeyRt.Y = nearest;
        if (dust != null)
            dust.Emit(dust.Burst);
    }

    /// <summary>Plays an animator state by the member's name, unless it was the last one played.</summary>
    public void PlayAni(EMonkeyAni ani)
    {
        if (ani == playAniName)
            return;
        playAniName = ani;
        animator.Play(ani.ToString());
    }
}
