using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>
/// A side's rope: it swings its claw like a pendulum, shoots out on a tap, turns back at the first touch and scores what the
/// claw brings home. Its length grows away from the pivot in its own frame; red's rope hangs in a parent turned half round.
/// </summary>
public sealed partial class RopeMg : Component
{
    /// <summary>The length the rope rests at, and comes home to.</summary>
    public const float RestLength = 100;

    /// <summary>The swing's turning angle either side of straight, in degrees.</summary>
    public const float SwingLimit = 60;

    /// <summary>The rope's shooting speed after the tool, in units a second.</summary>
    public const float BuffSpeed = 900;

    /// <summary>The pull-back speed's growth after the tool.</summary>
    public const float BuffPullFactor = 1.5f;

    /// <summary>The hand animation's states.</summary>
    public const string RedHandState = "BA SHOU RED",
        BlueHandState = "BA SHOU BLUE";

    /// <summary>The rope: its rotation is the swing angle; <see cref="Length"/> its length.</summary>
    public required Node ropeRt { get; init; }

    /// <summary>The drawn line, stretched to the rope's length.</summary>
    public required Node lineRt { get; init; }
    public required Animator animator { get; init; }
    public required ClampMg mClamp { get; init; }
    public required bool isRed { get; init; }

    /// <summary>The rope's running sound and the firing click.</summary>
    public required Clip ropeClip { get; init; }
    public required Clip barClip { get; init; }

    /// <summary>The rope's running sound, heard while it moves.</summary>
    AudioSource? audioSourceRope;

    public bool isAi { get; private set; }

    /// <summary>Swing speed, and the present signed swing speed, in degrees a second.</summary>
    public int rotationSpeed = 45;
    public int beRotationSpeed { get; private set; } = 45;

    /// <summary>Default rope speed, and the present one, in units a second.</summary>
    public int speed = 600;
    public float beSpeed { get; private set; }

    /// <summary>The tool has been caught: a faster rope for the rest of the match.</summary>
    public bool isBuff { get; private set; }

    public EStoneType getStoneType { get; private set; }

    ERopeState ropeState;
    bool setUp;

    /// <summary>The rope's length, from the pivot to the claw.</summary>
    public float Length
    {
        get => lengthValue;
        set
        {
            lengthValue = value;
            lineRt.Size = new(lineRt.Size.X, value);
            lineRt.Position = new(0, -value / 2);
            mClamp.Node.Position = new(0, -value);
        }
    }

    float lengthValue = RestLength;

    public ERopeState RopeState
    {
        get => ropeState;
        set
        {
            ropeState = value;
            switch (value)
            {
                case ERopeState.Back:
                    mClamp.UpdateState(EClampState.Close);
                    break;
                case ERopeState.Forward:
                    mClamp.UpdateState(EClampState.Open);
                    break;
                default:
                    mClamp.UpdateState(EClampState.Idle);
                    if (isAi)
                        RefreshAi();
                    break;
            }
            PlayAni(value);
        }
    }

    /// <summary>The game this rope plays in, which scores its catches.</summary>
    SuperMinersGameMg? Game => game ??= Node.GetInParents<SuperMinersGameMg>();

    SuperMinersGameMg? game;

    protected override void Start()
    {
        if (setUp)
            return;
        setUp = true;
        audioSourceRope = Scene!.Audio.Source(ropeClip);
        var play = Game?.Play;
        if (!isRed && play is { pkType: EPKType.AI })
        {
            isAi = true;
            SetAiStrength(play.gameMode);
        }
        isBuff = false;
        beRotationSpeed = rotationSpeed;
        beSpeed = speed;
        mClamp.triggerCallback += OnTrrigerStone;
        Length = RestLength;
        RopeState = ERopeState.Idle;
    }

    protected override void OnDestroy()
    {
        mClamp.triggerCallback -= OnTrrigerStone;
        audioSourceRope?.Dispose();
    }

    protected override void Update()
    {
        if (Game is not { Play.IsGameStart: true })
        {
            audioSourceRope?.Stop();
            return;
        }
        float dt = Time.DeltaTime;
        switch (ropeState)
        {
            case ERopeState.Idle:
                Swing(dt);
                break;
            case ERopeState.Forward:
                Length += beSpeed * dt;
                PlayRopeSound();
                break;
            case ERopeState.Back:
                PullBack(dt);
                break;
        }
        if (isAi)
            UpdateAi(dt);
        var fingers = Scene!.Input.Fingers;
        for (int i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Began)
                onMouseClick(fingers[i].Position.Y);
        }
    }

    void Swing(float dt)
    {
        float angle = ropeRt.Rotation;
        MathUtil.Instance.NormalizeEuler(ref angle);
        if (angle >= SwingLimit)
            beRotationSpeed = -rotationSpeed;
        else if (angle <= -SwingLimit)
            beRotationSpeed = rotationSpeed;
        ropeRt.Rotation = angle + beRotationSpeed * dt;
    }

    void PullBack(float dt)
    {
        PlayRopeSound();
        Length -= beSpeed * dt;
        if (Length > RestLength)
            return;
        RopeState = ERopeState.Idle;
        audioSourceRope?.Stop();
        Length = RestLength;
        var caught = getStoneType;
        getStoneType = EStoneType.idle;
        mClamp.RemoveStone();
        // A wall brings nothing home, and scores nothing.
        if (caught != EStoneType.idle)
        {
            if (caught == EStoneType.buff)
                isBuff = true;
            Game?.OnGarde(isRed, GetGrade(caught));
        }
    }

    /// <summary>A tap at a screen height: the lower half is red's, the upper blue's unless the computer plays blue.</summary>
    public void onMouseClick(float y)
    {
        bool lower = y < Scene.CanvasHeight / 2;
        if (isRed ? lower : !lower && !isAi)
            OnClick();
    }

    /// <summary>Fires the rope, when it is swinging.</summary>
    public void OnClick()
    {
        if (ropeState != ERopeState.Idle)
            return;
        if (ConfigData.IsSound)
            Scene!.Audio.Play(barClip);
        RopeState = ERopeState.Forward;
        beSpeed = isBuff ? BuffSpeed : speed;
    }

    /// <summary>The claw's touch: on the way out it turns the rope back with what it touched.</summary>
    public void OnTrrigerStone(EStoneType type)
    {
        if (ropeState != ERopeState.Forward)
            return;
        RopeState = ERopeState.Back;
        getStoneType = type;
        SetSpeed(type);
    }

    public void SetSpeed(EStoneType type)
    {
        beSpeed = PullSpeed(type) * (isBuff ? BuffPullFactor : 1);
    }

    /// <summary>How fast a claw pulls back what it holds, in units a second.</summary>
    public static float PullSpeed(EStoneType type) =>
        type switch
        {
            EStoneType.stone => 550,
            EStoneType.stoneBig => 300,
            EStoneType.gold => 500,
            EStoneType.goldBig => 300,
            EStoneType.diamond => 550,
            EStoneType.buff => 550,
            _ => 600,
        };

    /// <summary>The points an item is worth at home.</summary>
    public static int GetGrade(EStoneType type) =>
        type switch
        {
            EStoneType.stone => 1,
            EStoneType.stoneBig => 3,
            EStoneType.gold => 2,
            EStoneType.goldBig => 5,
            EStoneType.diamond => 6,
            EStoneType.buff => 1,
            _ => 0,
        };

    /// <summary>The hand cranks the winch only while the rope pulls back.</summary>
    public void PlayAni(ERopeState state)
    {
        string name = isRed ? RedHandState : BlueHandState;
        if (animator.CurrentState != name)
            animator.Play(name);
        animator.Speed = state == ERopeState.Back ? 1 : 0;
    }

    void PlayRopeSound()
    {
        if (ConfigData.IsSound && audioSourceRope is { IsPlaying: false })
            audioSourceRope.Play();
    }
}
