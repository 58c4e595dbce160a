using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The car duel: two cars dodge oncoming traffic on a causeway. Each traffic car touched costs a life, a fall into the water
/// costs them all; the first side out of lives loses, a moment later. A won skin puts a sturdier or faster red car on the road.
/// </summary>
public sealed class CarGameMg : GamePrefabBaseMg
{
    /// <summary>Lives each side starts with.</summary>
    public const int StartLives = 3;

    /// <summary>Seconds from the deciding life to the end of the match.</summary>
    public const float EndDelaySeconds = 1.5f;

    /// <summary>Seconds a burst takes to grow.</summary>
    public const float TriggerAniSeconds = 0.3f;

    /// <summary>Seconds a ripple stays where a car went into the water.</summary>
    public const float RippleSeconds = 1;

    /// <summary>The ripple's size as it appears, as a part of its full size.</summary>
    const float RippleStartScale = 0.3f;

    /// <summary>The running game; cars, road and traffic reach it here.</summary>
    public static CarGameMg? Instance { get; private set; }

    /// <summary>The play box: parent of bursts and ripples, frame of contact points.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>The traffic's speed, in box units a second.</summary>
    public float speedNpcCar { get; init; } = 300;

    /// <summary>The ordinary red car.</summary>
    public required CarBoxMg carRed { get; init; }

    /// <summary>The blue car.</summary>
    public required CarBoxMg carBlue { get; init; }

    /// <summary>The six skinned red cars, indexed by skin; hidden unless a skin is in use.</summary>
    public required IReadOnlyList<CarBoxMg> mCarList { get; init; }

    /// <summary>True from the moment a side has no lives left: cars and traffic stop.</summary>
    public bool GameOver { get; private set; }

    /// <summary>The running delayed end.</summary>
    Sequence? CIEdelayEnd;

    public required Func<Node> ripplePrefab { get; init; }
    public required Func<TriggerAniMg> triggerAniPrefab { get; init; }
    public required Func<TriggerAniMg> triggerAniCarPrefab { get; init; }

    public readonly List<TriggerAniMg> triggerAinList = [];
    public readonly List<TriggerAniMg> triggerAinCarList = [];

    /// <summary>The red car on the road: the skinned one when a skin is in use.</summary>
    public CarBoxMg RedCar => mCarList.FirstOrDefault(c => c.Node.Active) ?? carRed;

    public override void InitData()
    {
        Instance = this;
        GameOver = false;
        SetScore(StartLives, true);
        SetScore(StartLives, false);
        var skin = SkinMg.Instance.GetGameSkinMg(CarGame.Name);
        if (!skin.IsUseSkin)
            return;
        carRed.Node.Active = false;
        var car = mCarList[(int)skin.UseSkillType];
        car.Node.Active = true;
        car.InitCar(skin.UseSkillType);
    }

    public override void InitView() { }

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Takes a life from a side; the first side at none stops the road and ends the match a moment later.</summary>
    /// <returns>That side's lives now.</returns>
    public int OnGarde(bool isRedLost)
    {
        int lives = (isRedLost ? GardeVal : GardeEnemyVal) - 1;
        SetScore(lives, isRedLost);
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
        {
            GameOver = true;
            CIEdelayEnd?.Stop();
            CIEdelayEnd = Run(IEDelayGameEnd());
        }
        return lives;
    }

    /// <summary>Sets red's lives.</summary>
    public void SetRedHp(int val) => SetScore(val, true);

    IEnumerator IEDelayGameEnd()
    {
        yield return Wait.Seconds(EndDelaySeconds);
        // Whoever left the match meanwhile has ended it already.
        if (Play.IsGameStart)
            GameEnd();
    }

    /// <summary>The burst where the two player cars touch.</summary>
    public void AddTriggerAni(Vector2 point) => Burst(triggerAinList, triggerAniPrefab, point);

    /// <summary>The burst where a player car hits traffic.</summary>
    public void AddTriggerCarAni(Vector2 point) => Burst(triggerAinCarList, triggerAniCarPrefab, point);

    void Burst(List<TriggerAniMg> pool, Func<TriggerAniMg> prefab, Vector2 point)
    {
        var burst = pool.FirstOrDefault(b => !b.Node.IsDestroyed && !b.Node.Active);
        if (burst == null)
        {
            burst = prefab();
            gameBoxRt.Add(burst.Node);
            pool.Add(burst);
        }
        burst.Init(TriggerAniSeconds, point, pool: true);
    }

    /// <summary>A ripple where a car went into the water; that side loses every life, and the match ends.</summary>
    public void AddRippleAni(Vector2 point, bool isRed)
    {
        var ripple = ripplePrefab();
        ripple.Position = point;
        gameBoxRt.Add(ripple);
        ripple.Scale = new Vector2(RippleStartScale);
        ripple.ScaleTo(1, RippleSeconds).WithEase(Ease.OutQuad);
        ripple.FadeTo(0, RippleSeconds).WithEase(Ease.InQuad);
        After(
            RippleSeconds,
            () =>
            {
                if (!ripple.IsDestroyed)
                    ripple.Destroy();
            }
        );
        SetScore(0, isRed);
        OnGarde(isRed);
    }
}
