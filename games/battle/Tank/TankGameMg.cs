using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The tank duel: two tanks with 9 lives each shoot it out on one board; the first to lose its last life loses the match.
/// Positions are anchored positions in the play box <see cref="gameBoxRt"/>.
/// </summary>
public sealed class TankGameMg : GamePrefabBaseMg
{
    /// <summary>Lives each tank starts a match with.</summary>
    public const int StartLives = 9;

    /// <summary>Seconds a hit burst takes to grow.</summary>
    public const float TriggerAniSeconds = 0.4f;

    /// <summary>Seconds a track mark takes to fade.</summary>
    public const float FootPrintSeconds = 1;

    /// <summary>The board shake of a hit: seconds, strength in box units, swings a second, randomness in degrees.</summary>
    public const float ShakeSeconds = 1,
        ShakeStrength = 20,
        ShakeRandomness = 50;

    public const int ShakeVibrato = 10;

    /// <summary>The running game's manager; the tanks and bullets reach it here.</summary>
    public static TankGameMg? Instance { get; private set; }

    /// <summary>The play box: parent of bullets, track marks and hit bursts, and the space of every position.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>The board shaken when a tank is hit.</summary>
    public required Node shakeBoxRt { get; init; }

    public required Func<Node> footPrintPrefab { get; init; }
    public required Func<Node> bulletPrefab { get; init; }
    public required Func<Node> triggerAniPrefab { get; init; }

    /// <summary>The red hull, which the computer watches.</summary>
    public required Node tankRedRt { get; init; }

    /// <summary>The game's clips, each named after an <see cref="ETankSound"/> member.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    public readonly List<Node> bulletList = [];
    public readonly List<Node> foodProintList = [];

    public override void InitData() => Instance = this;

    public override void InitView() { }

    public override void GameStart()
    {
        SetScore(StartLives, true);
        SetScore(StartLives, false);
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (Scene!.Input.TestKeyPressed(Key.Space))
            OnShake();
    }

    /// <summary>Takes a life from the tank that was hit; the first side out of lives ends the match.</summary>
    public void OnGarde(bool isRedHurt)
    {
        SetScore((isRedHurt ? GardeVal : GardeEnemyVal) - 1, isRedHurt);
        OnShake();
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
            GameEnd();
    }

    public void OnShake() =>
        shakeBoxRt.ShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, snapping: true, fadeOut: true);

    /// <summary>A hit burst at a point of the box; it goes once it has played.</summary>
    public void AddTriggerAni(Vector2 point)
    {
        var burst = triggerAniPrefab();
        gameBoxRt.Add(burst);
        burst.Require<TriggerAniMg>().Init(TriggerAniSeconds, point, pool: false);
    }

    /// <summary>Fires a bullet from the pool.</summary>
    public void AddBullet(bool red, Vector2 point, Vector2 path)
    {
        Node? bullet = null;
        foreach (var b in bulletList)
            if (!b.IsDestroyed && !b.Active)
            {
                bullet = b;
                break;
            }
        if (bullet == null)
        {
            bullet = bulletPrefab();
            gameBoxRt.Add(bullet);
            bulletList.Add(bullet);
        }
        bullet.Require<TankBulletMg>().Init(red, point, path);
    }

    /// <summary>The flying red bullet nearest to a point; the earlier in the pool among equals.</summary>
    public TankBulletMg? GetBulletDistMin(Vector2 tankPoint)
    {
        TankBulletMg? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var b in bulletList)
        {
            if (b.IsDestroyed || !b.Active || b.Get<TankBulletMg>() is not { isRed: true } bullet)
                continue;
            float d = Vector2.Distance(b.Position, tankPoint);
            if (d < best)
            {
                best = d;
                nearest = bullet;
            }
        }
        return nearest;
    }

    /// <summary>A track mark from the pool at a point and angle of the box.</summary>
    public void AddFootPrint(Vector2 point, float deg) =>
        footPrintMg.Take(foodProintList, gameBoxRt, footPrintPrefab).Init(point, FootPrintSeconds, deg);

    public Clip? GetClip(ETankSound name)
    {
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
                return clip;
        return null;
    }

    /// <summary>Plays nothing: the tanks play their own sounds.</summary>
    public void PlaySound(ETankSound name) { }
}
