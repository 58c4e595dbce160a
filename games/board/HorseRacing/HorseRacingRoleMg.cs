using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// One horse: it steps one track point a frame (at most 60 a second) while it runs; its side's tap reins it in, scoring
/// inside the target and stopping it for half a second outside. Blue's horse may be ridden by the computer.
/// </summary>
public sealed class HorseRacingRoleMg : Component
{
    /// <summary>Seconds between a horse's steps; a little short of a 60th, so that frame jitter skips no step.</summary>
    public const float StepSeconds = 1f / 60 - 0.002f;

    /// <summary>Seconds a tap locks that side's taps, and that a horse reined in outside the target stands.</summary>
    public const float LockSeconds = 0.5f,
        StopSeconds = 0.5f;

    /// <summary>Seconds the computer waits inside one target before it decides again.</summary>
    public const float AiDecisionSeconds = 0.6f;

    /// <summary>The computer's chance to rein in on a decision, easy, normal and hard.</summary>
    public static readonly float[] AiGains = [0.5f, 0.6f, 0.7f];

    public required bool isRed { get; init; }
    public bool isAi;

    public required Node roleRt { get; init; }
    public required Animator animator { get; init; }

    /// <summary>The sparkle shown on a score.</summary>
    public required HorseSoureEffect scoreEffect { get; init; }

    public required Clip audioClipSoure { get; init; }

    /// <summary>Drawn at random on every change of <see cref="RoleState"/>.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    public int pointIndex;
    float runTime;
    float clickTime;

    public float aiGain = 0.15f;
    public int aiClickIndex = -1;
    float aiClickTime;

    /// <summary>Kept from the first design of the horses; the pace is one point a step.</summary>
    public int speed = 100;

    EHorseAniState roleState = EHorseAniState.Run;
    GameMg? subscribed;

    static HorseRacingGameMg Game => HorseRacingGameMg.Instance ?? throw new InvalidOperationException("No horse race is running.");

    public EHorseAniState RoleState
    {
        get => roleState;
        set
        {
            if (roleState == value)
                return;
            roleState = value;
            PlayAni(value);
            if (ConfigData.IsSound && audioClipList.Count > 0)
                Scene!.Audio.Play(Scene.Random.Pick(audioClipList));
        }
    }

    protected override void Awake()
    {
        PlayAni(EHorseAniState.Run);
        scoreEffect.Node.Active = false;
    }

    protected override void Start()
    {
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            int mode = (int)Game.Play.gameMode;
            aiGain = mode >= 0 && mode < AiGains.Length ? AiGains[mode] : aiGain;
        }
        pointIndex = 0;
        Place();
        Init();
    }

    /// <summary>Listens for the round's start, to set off running.</summary>
    public void Init()
    {
        subscribed = Game.Play;
        subscribed.GameStartAfter += GameStart;
    }

    protected override void OnDisable()
    {
        if (subscribed != null)
            subscribed.GameStartAfter -= GameStart;
        subscribed = null;
    }

    public void GameStart() => RoleState = EHorseAniState.Run;

    protected override void Update()
    {
        var game = HorseRacingGameMg.Instance;
        if (game == null || !game.Play.IsGameStart)
            return;
        float dt = Time.DeltaTime;
        clickTime += dt;
        if (RoleState != EHorseAniState.Stop)
            OnRun(dt);
        if (clickTime <= LockSeconds)
            return;
        OnAi(dt);
        if (clickTime > LockSeconds && TappedThisFrame(game))
            Stop();
    }

    /// <summary>Whether a press that began this frame is this horse's: red's below the middle, blue's above unless blue is the computer.</summary>
    bool TappedThisFrame(HorseRacingGameMg game)
    {
        if (RoleState == EHorseAniState.Stop)
            return false;
        bool readMouse = game.Host?.Services.Settings.IsAndroid != true;
        foreach (var f in Scene!.Input.Fingers)
        {
            if (!f.Began || (f.Source == FingerSource.Mouse && !readMouse))
                continue;
            bool low = f.Position.Y < Scene.CanvasHeight / 2;
            if (low ? isRed : !isRed && !isAi)
                return true;
        }
        return false;
    }

    void OnRun(float dt)
    {
        Game.PlaySound();
        runTime += dt;
        if (runTime < StepSeconds)
            return;
        runTime = 0;
        pointIndex = (pointIndex + 1) % Game.runwayPointList.Count;
        Place();
    }

    /// <summary>Stands the horse on its point, facing the next.</summary>
    void Place()
    {
        var track = Game.runwayPointList;
        if (track.Count == 0)
            return;
        roleRt.Position = track[pointIndex];
        OnRatation(track[(pointIndex + 1) % track.Count]);
    }

    public void OnRatation(Vector2 target)
    {
        var d = target - roleRt.Position;
        roleRt.Rotation = MathF.Atan2(d.Y, d.X) * Maths.Rad2Deg - 90;
    }

    /// <summary>Reins in: a score inside the target, a half-second stand outside it; either way taps wait half a second.</summary>
    public void Stop()
    {
        clickTime = 0;
        if (Game.IsTraget(pointIndex))
            OnScore();
        else if (RoleState != EHorseAniState.Stop)
        {
            RoleState = EHorseAniState.Stop;
            After(StopSeconds, () => RoleState = EHorseAniState.Run);
        }
    }

    public void OnScore()
    {
        scoreEffect.Node.Active = true;
        scoreEffect.animator.Play(HorseRacingGame.ScoreState);
        PlaySound(EhorseSoundName.Soure);
        Game.OnGarde(isRed);
    }

    /// <summary>The computer decides on its first frame inside a new target, and again after each 0.6 s inside the same one.</summary>
    public void OnAi(float dt)
    {
        if (!isAi)
            return;
        var game = Game;
        if (!game.tragetRangeList.Contains(pointIndex))
            return;
        if (aiClickIndex == game.tragetIndex && aiClickTime <= AiDecisionSeconds)
        {
            aiClickTime += dt;
            return;
        }
        aiClickIndex = game.tragetIndex;
        aiClickTime = 0;
        if (Scene!.Random.Value() < aiGain)
            Stop();
    }

    public void PlayAni(EHorseAniState state) =>
        animator.Play(
            state == EHorseAniState.Run
                ? isRed
                    ? "horse_run_red"
                    : "horse_run_blue"
                : isRed
                    ? "horse_stop_red"
                    : "horse_stop_blue"
        );

    public void PlaySound(EhorseSoundName name)
    {
        if (!ConfigData.IsSound)
            return;
        var clip = name == EhorseSoundName.Soure ? audioClipSoure : Scene!.Random.Pick(audioClipList);
        Scene!.Audio.Play(clip);
    }
}
