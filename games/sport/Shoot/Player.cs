using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.Shoot;

/// <summary>
/// One side of the gallery: its gun, its fire button and its stars. A press fires one cork while the magazine holds one;
/// against the computer blue fires by itself once the round has started.
/// </summary>
public sealed class Player : Component
{
    /// <summary>Seconds the computer waits between shots, and after emptying its magazine.</summary>
    public const float AiShotGap = 0.3f,
        AiReloadWait = 2;

    /// <summary>The fire button's squash at a press, as a part of its size, and its seconds.</summary>
    const float PressSquash = 0.12f,
        PressSeconds = 0.2f;

    public required bool isRed { get; init; }

    /// <summary>Makes one cork, carrying a <see cref="Shoot.Ball"/>.</summary>
    public required Func<Node> BallTamplate { get; init; }

    /// <summary>The gun's pivot and its muzzle; a shot flies from the muzzle, away from the pivot.</summary>
    public required Node gun { get; init; }
    public required Node shootAnchor { get; init; }

    public required Node shootParent { get; init; }
    public required Node shootBtn { get; init; }
    public required Shooter shooter { get; init; }
    public required IReadOnlyList<ShootTarget> shootTargets { get; init; }

    /// <summary>The speed of a cork, in world units a second, as the computer reckons its flight.</summary>
    public required float ballSpeed { get; init; }

    public Action<int>? AddScoreAction;

    public int mSocre { get; private set; }
    public ShootAI? shootAI { get; private set; }
    public double nextTime { get; private set; }
    public bool GameRun { get; set; }

    /// <summary>The clock has run out: corks still in flight hit, but no longer score.</summary>
    public bool ScoresFrozen { get; private set; }

    EventTriggerListener Listener => EventTriggerListener.Get(shootBtn);

    double Now => Scene!.Clock.Time;

    public void Initialize(bool blueIsAI, int aiLevel)
    {
        GameRun = false;
        if (isRed || !blueIsAI)
            Listener.onDown += OnPress;
        else
        {
            nextTime = 0;
            shootAI = new ShootAI(this, shootTargets, aiLevel, Scene!.Random);
        }
        foreach (var target in shootTargets)
            target.OnShootTarget += OnAddScore;
    }

    protected override void OnDestroy()
    {
        foreach (var target in shootTargets)
            target.OnShootTarget -= OnAddScore;
    }

    void OnPress(PointerEventData _)
    {
        shootBtn.KillTweens();
        shootBtn.Scale = Vector2.One;
        shootBtn.PunchScale(new(-PressSquash, -PressSquash), PressSeconds, vibrato: 2);
        Shoot();
    }

    public void GameStart() => GameRun = true;

    /// <summary>Fires one cork from the muzzle along the gun, when the magazine holds one.</summary>
    public void Shoot()
    {
        if (!shooter.Shoot())
            return;
        Sounds.PlayShoot();
        var cork = BallTamplate();
        shootParent.Add(cork);
        cork.Scale = Vector2.One;
        cork.WorldPosition = shootAnchor.WorldPosition;
        cork.WorldRotation = shootAnchor.WorldRotation;
        cork.Active = true;
        gun.PunchPosition(-ShootDir * 0.12f, 0.15f, vibrato: 3);
        if (shooter.CurrBulletCount <= 0)
            nextTime = Now + AiReloadWait;
    }

    public void OnAddScore(int socre)
    {
        if (ScoresFrozen)
            return;
        mSocre += socre;
        AddScoreAction?.Invoke(mSocre);
    }

    /// <summary>The clock has run out: the button goes dead, the computer stops and scores freeze.</summary>
    public void GameEnd()
    {
        Listener.onDown = null;
        shootAI = null;
        GameRun = false;
        ScoresFrozen = true;
    }

    protected override void Update()
    {
        if (shootAI == null || !GameRun)
            return;
        if (Now >= nextTime && shooter.CurrBulletCount > 0 && shootAI.NeedShoot())
        {
            nextTime = Now + AiShotGap;
            Shoot();
        }
    }

    /// <summary>The way a shot flies, in world units: from the gun's pivot to its muzzle.</summary>
    public Vector2 ShootDir => shootAnchor.WorldPosition - gun.WorldPosition;

    /// <summary>Where the line of a shot fired now reaches the height <paramref name="worldPosY"/>.</summary>
    public float PosX(float worldPosY)
    {
        var dir = ShootDir;
        var muzzle = shootAnchor.WorldPosition;
        return dir.X / dir.Y * (worldPosY - muzzle.Y) + muzzle.X;
    }

    /// <summary>Seconds a cork takes from the muzzle to a world point.</summary>
    public float ArriveTime(float x, float y) => Vector2.Distance(shootAnchor.WorldPosition, new(x, y)) / ballSpeed;
}
