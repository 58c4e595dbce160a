using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using static Halfsies.Games.Race.River.RiverGameConfig;

namespace Halfsies.Games.Race.River;

/// <summary>
/// One player's crosser: it walks straight along y while advance or back is held, red up and blue down, and is tested
/// against its lanes every frame; the computer may hold blue's buttons (RoleAI.cs). Its node holds the crosser, which
/// hides when it dies, so that this keeps running.
/// </summary>
public sealed class Role : Component
{
    /// <summary>The waddle while walking: its swing in degrees and its swings a second.</summary>
    const float WaddleDegrees = 9,
        WaddleRate = 12;

    public required bool isRed { get; init; }

    /// <summary>The crosser: position and facing.</summary>
    public required Node role { get; init; }

    /// <summary>What waddles: the crosser's picture.</summary>
    public required Node look { get; init; }

    public required Vector2 initializePos { get; init; }

    /// <summary>The goal line: red arrives at or above it, blue at or below.</summary>
    public required Node flag { get; init; }

    /// <summary>The lanes to cross, in crossing order.</summary>
    public required IReadOnlyList<Road> Roads { get; init; }

    /// <summary>The lane groups stopped when this crosser dies.</summary>
    public IReadOnlyList<RoadGroup> roadGroups { get; init; } = [];

    public required OpToucher advanceToucher { get; init; }
    public required OpToucher backToucher { get; init; }

    public required Dead dead { get; init; }

    public required Clip walkClip { get; init; }

    AudioSource? walkSource;

    public bool advance;
    public bool back;

    public bool isLive;

    /// <summary>The lowest and highest y the crosser may stand at: the view's edges.</summary>
    public Vector2 rangeY;

    public RoleAI? roleAI;

    public bool walPlayIs;

    public event Action<bool>? OnDead;
    public event Action<bool>? OnRoleArrivede;

    float waddle;

    /// <summary>The look's own turn, which the waddle swings about: blue's hedgehog is drawn facing down its way.</summary>
    float lookTurn;

    public void Initialize(bool isAI, int ailevel)
    {
        if (isAI)
        {
            roleAI = new RoleAI(Roads, role, flag, ailevel, isRed, () => Time.TimeF, Random);
            roleAI.OnAdvance += OnAdvanceDown;
            roleAI.OnBack += OnBackDown;
            roleAI.OnStop += OnAdvanceUp;
            roleAI.OnStop += OnBackUp;
        }
        dead.ResetState();
        advance = back = false;
        lookTurn = look.Rotation;
        ResetPos();
        advanceToucher.OnDown += OnAdvanceDown;
        advanceToucher.OnUp += OnAdvanceUp;
        backToucher.OnDown += OnBackDown;
        backToucher.OnUp += OnBackUp;
        var range = ScreenRange.WorldRange;
        float k = Scene.CanvasHeight / Scene.CanvasWidth;
        rangeY = new Vector2(range.X * k, range.Y * k);
    }

    public void GameStart()
    {
        walPlayIs = false;
        dead.ResetState();
        ResetPos();
        role.Active = true;
        isLive = true;
        foreach (var g in roadGroups)
            g.Run = true;
        roleAI?.GameStart();
    }

    public void ResetPos() => role.Position = initializePos;

    public void StopRoadGroups()
    {
        foreach (var g in roadGroups)
            g.Run = false;
    }

    public void OnAdvanceDown() => advance = true;

    public void OnAdvanceUp() => advance = false;

    public void OnBackDown() => back = true;

    public void OnBackUp() => back = false;

    public void PlayWalkSound()
    {
        if (walPlayIs)
            return;
        walPlayIs = true;
        if (!ConfigData.IsSound)
            return;
        walkSource ??= Scene!.Audio.Source(walkClip);
        walkSource.Play();
    }

    public void StopWalkSound()
    {
        walkSource?.Stop();
        walPlayIs = false;
    }

    protected override void OnDestroy()
    {
        walkSource?.Dispose();
        walkSource = null;
    }

    protected override void OnDisable() => walkSource?.Stop();

    protected override void Update()
    {
        // A timed walk ends before this frame's step, even for a crosser that is out.
        roleAI?.Tick();
        if (!isLive)
        {
            StopWalkSound();
            return;
        }
        roleAI?.Update();
        int a = isRed ? (advance ? 1 : 0) - (back ? 1 : 0) : (back ? 1 : 0) - (advance ? 1 : 0);
        int forward = isRed ? 1 : -1;
        if (a != 0)
        {
            role.Rotation = a == forward ? 0 : 180;
            PlayWalkSound();
            waddle += Time.DeltaTime * WaddleRate;
            look.Rotation = lookTurn + MathF.Sin(waddle) * WaddleDegrees;
        }
        else
        {
            StopWalkSound();
            look.Rotation = lookTurn;
        }
        float y = Math.Clamp(role.Y + a * RoleVelocity * Time.DeltaTime, rangeY.X, rangeY.Y);
        role.Position = new Vector2(role.X, y);
        if (isRed ? y >= flag.Y : y <= flag.Y)
        {
            isLive = false;
            OnRoleArrivede?.Invoke(isRed);
            return;
        }
        foreach (var road in Roads)
        {
            if (road.CurrIsSafe(role.Position))
                continue;
            dead.RoleDead(role.Position, road.IsRiver);
            role.Active = false;
            ResetPos();
            StopRoadGroups();
            isLive = false;
            OnDead?.Invoke(isRed);
            return;
        }
    }

    /// <summary>Drops a pending timed walk; a new round or the game's removal must not be cut short by an old one.</summary>
    public void CancelWalk() => roleAI?.CancelStop();
}
