using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The bull fight: a tapping tug-of-war. Every press of red's half pushes the locked-horns box up, every press of blue's
/// half pushes it down; once it has travelled <see cref="WinDistance"/> from the centre the side that pushed it there takes
/// the round, and two rounds win the match. The box's anchored height is the whole state of the tug, in box units, up positive.
/// </summary>
public sealed class BullFightGameMg : GamePrefabBaseMg
{
    public enum EAniType
    {
        Idle = 0,
        Run = 1,
    }

    /// <summary>How far the box must travel from the centre to decide a round, in box units.</summary>
    public const float WinDistance = 400;

    /// <summary>Round wins that take the match.</summary>
    public const int RoundsToWin = 2;

    /// <summary>The clash star's step, and how long after a push it stays shown, in seconds.</summary>
    public const float TipsStepSeconds = 0.1f,
        TipsShowSeconds = 0.3f;

    /// <summary>Seconds without a press after which an animal stops pushing and breathes again.</summary>
    public const float IdleAfterSeconds = 0.5f;

    /// <summary>The computer's seconds between pushes, by strength.</summary>
    public const float AiEasySeconds = 0.25f,
        AiNormalSeconds = 1f / 6,
        AiHardSeconds = 0.125f;

    public const string RedIdle = "cattle01",
        RedRun = "cattle",
        BlueIdle = "bull01",
        BlueRun = "bull";

    public static BullFightGameMg? Instance { get; private set; }

    public Node? GameBoxGo { get; init; }
    public required Node GameBoxRt { get; init; }
    public required Node TriggerIcoGo { get; init; }
    public required Animator RedAnimator { get; init; }
    public required Animator BlueAnimator { get; init; }
    public required Clip RedAudioSource { get; init; }
    public required Clip BlueAudioSource { get; init; }

    public int GameIndex { get; private set; }
    public float TipsLostTime { get; private set; } = 1;
    public float aiClickTime { get; private set; } = 1;
    public float distMove { get; init; } = 15;
    public EAniType redPlayType { get; private set; }
    public EAniType bluePlayType { get; private set; }

    public new bool IsAi { get; private set; }

    float redClickTime,
        blueClickTime,
        beAiClickTime;

    /// <summary>The state of the tug: the box's height above the centre.</summary>
    public float Tug => GameBoxRt.Position.Y;

    public override void InitData()
    {
        Instance = this;
        ResetMatch();
        // One icon step for the whole match: a step a round would pile up and shorten the flash round after round.
        TriggerIcoGo.Active = false;
        Every(TipsStepSeconds, OnTipsStep);
        Init();
    }

    public override void InitView() { }

    /// <summary>The countdown has ended; the round flag alone lets presses in.</summary>
    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The match's start: no rounds played, both labels at "00".</summary>
    void ResetMatch()
    {
        GameIndex = 0;
        GardeVal = 0;
        GardeEnemyVal = 0;
        GardeText?.Text = ScoreText(0);
        GardeEnemyText?.Text = ScoreText(0);
    }

    /// <summary>The next round: the box back to the centre, then the countdown again.</summary>
    public void RefreshGame()
    {
        Init();
        Play.IsGameStart = false;
        Host?.RefreshGame();
    }

    /// <summary>A round is decided; two round wins end the match.</summary>
    public void GameEnd(bool isRedWin)
    {
        if (isGameEndIn)
            return;
        GameIndex++;
        OnGarde(isRedWin);
        if (GardeVal < RoundsToWin && GardeEnemyVal < RoundsToWin)
            RefreshGame();
        else
            GameEnd();
    }

    public void OnGarde(bool isRedWin)
    {
        if (isRedWin)
            SetRedScore(GardeVal + 1);
        else
            SetEnemyScore(GardeEnemyVal + 1);
    }

    void Init()
    {
        GameBoxRt.Position = new(0, 0);
        TipsLostTime = 1;
        TriggerIcoGo.Active = false;
        RedAnimator.Play(RedIdle);
        BlueAnimator.Play(BlueIdle);
        redClickTime = blueClickTime = 0;
        redPlayType = bluePlayType = EAniType.Idle;
        IsAi = Play.pkType == EPKType.AI;
        if (IsAi)
            aiClickTime = ByStrength(AiEasySeconds, AiNormalSeconds, AiHardSeconds);
    }

    void OnTipsStep()
    {
        TipsLostTime += TipsStepSeconds;
        TriggerIcoGo.Active = TipsLostTime < TipsShowSeconds;
    }

    protected override void Update()
    {
        if (!Play.IsGameStart)
            return;
        float dt = Time.DeltaTime;
        OnPlayStopAni(dt);
        if (IsAi)
            OnAiClick(dt);
        // Every press is reported once, whether it came from the mouse, a finger or a key, so none pushes twice.
        foreach (var finger in Scene!.Input.Fingers)
        {
            if (!Play.IsGameStart || isGameEndIn)
                break;
            if (finger.Began)
                OnMouseClick(finger.Position.Y);
        }
    }

    void OnPlayStopAni(float dt)
    {
        redClickTime += dt;
        blueClickTime += dt;
        if (redClickTime > IdleAfterSeconds)
            PlayAni(EAniType.Idle, EPkRole.RED);
        if (blueClickTime > IdleAfterSeconds)
            PlayAni(EAniType.Idle, EPkRole.BLUE);
    }

    void OnAiClick(float dt)
    {
        // The timer restarts from nought, so the interval rounds up to whole frames; it carries over between rounds.
        beAiClickTime += dt;
        if (beAiClickTime < aiClickTime)
            return;
        beAiClickTime = 0;
        OnBlueClick();
    }

    /// <summary>A press at that screen height: below the middle is red's, the middle and above blue's.</summary>
    internal void OnMouseClick(float y)
    {
        if (y < Scene.CanvasHeight / 2)
        {
            PlayAni(EAniType.Run, EPkRole.RED);
            TipsLostTime = 0;
            redClickTime = 0;
            PlayPush(RedAudioSource);
            OnDist(EPkRole.RED);
        }
        else if (Play.pkType == EPKType.User)
            OnBlueClick();
    }

    void OnBlueClick()
    {
        PlayAni(EAniType.Run, EPkRole.BLUE);
        blueClickTime = 0;
        TipsLostTime = 0;
        PlayPush(BlueAudioSource);
        OnDist(EPkRole.BLUE);
    }

    void PlayPush(Clip clip)
    {
        if (ConfigData.IsSound && !Scene!.Audio.IsPlaying(clip))
            Scene.Audio.Play(clip);
    }

    void OnDist(EPkRole side)
    {
        GameBoxRt.Position += new System.Numerics.Vector2(0, side == EPkRole.RED ? distMove : -distMove);
        float y = GameBoxRt.Position.Y;
        if (MathF.Abs(y) >= WinDistance)
            GameEnd(y > 0);
    }

    void PlayAni(EAniType type, EPkRole role)
    {
        bool red = role == EPkRole.RED;
        if ((red ? redPlayType : bluePlayType) == type)
            return;
        if (red)
            redPlayType = type;
        else
            bluePlayType = type;
        var animator = red ? RedAnimator : BlueAnimator;
        animator.Play(type == EAniType.Run ? (red ? RedRun : BlueRun) : (red ? RedIdle : BlueIdle));
    }
}
