using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The duck pond: one side, drawn at random, is the invisible killer and the other the civilian, hidden among four bystanders
/// in its own colour. The killer wins by killing the civilian; each bystander it kills costs it one of its two lives.
/// Positions are anchored positions in the play box <see cref="gameBoxRt"/>.
/// </summary>
public sealed class BattleRoyaleGameMg : GamePrefabBaseMg
{
    /// <summary>Bystanders on the pond.</summary>
    public const int NpcCount = 4;

    /// <summary>Lives of the killer and of the civilian.</summary>
    public const int KillerLives = 2,
        CivilianLives = 1;

    /// <summary>Where the side banners wait, off screen, and the seconds of each half of the killer's banner swing.</summary>
    public const float BannerHiddenY = 370,
        BannerSeconds = 0.5f;

    /// <summary>Seconds a splash stays before it goes.</summary>
    public const float BloodSeconds = 1.5f;

    public static BattleRoyaleGameMg? Instance { get; private set; }

    /// <summary>The pond: parent of ducks, ripples and splashes.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>Splashes: red's, then blue's.</summary>
    public required IReadOnlyList<Func<Node>> bloodPrefabGoList { get; init; }

    public required Func<DuckBoxMg> duckBoxPrefab { get; init; }

    public required Joystick joystickMoveRed { get; init; }
    public required Joystick joystickMoveBlue { get; init; }

    public DuckBoxMg? mDuckBoxRedMg { get; private set; }
    public DuckBoxMg? mDuckBoxBlueMg { get; private set; }

    /// <summary>The ducks may swim: the killer's banner has been shown.</summary>
    public bool IsGameStart { get; set; }

    public bool RedIsKiller { get; private set; } = true;

    /// <summary>Each side's start banner.</summary>
    public required Node redBoxRt { get; init; }
    public required Node blueBoxRt { get; init; }

    public List<DuckBoxMg> mDuckMgNpcList { get; } = [];

    public required Func<duckRippleMg> ripplePrefab { get; init; }

    public readonly List<duckRippleMg> rippleAniList = [];

    public override void InitData() => Instance = this;

    public override void InitView()
    {
        CreateDuck();
        if (IsAi)
            joystickMoveBlue.Node.Active = false;
    }

    public override void GameStart() => TipsGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Draws the killer, gives lives, then puts red, blue and the bystanders on the pond.</summary>
    public void CreateDuck()
    {
        RedIsKiller = Scene!.Random.Value() < 0.5f;
        SetScore(RedIsKiller ? KillerLives : CivilianLives, true);
        SetScore(RedIsKiller ? CivilianLives : KillerLives, false);
        LogUtil.Log("红色是杀手:" + RedIsKiller);
        AddDuck(RedIsKiller ? EDuckType.killer : EDuckType.civilian, true, joystickMoveRed);
        AddDuck(RedIsKiller ? EDuckType.civilian : EDuckType.killer, false, joystickMoveBlue);
        for (int i = 0; i < NpcCount; i++)
            AddDuck(EDuckType.npc, false, null);
    }

    public DuckBoxMg AddDuck(EDuckType type, bool red, Joystick? joystick)
    {
        var duck = duckBoxPrefab();
        gameBoxRt.Add(duck.Node);
        if (type == EDuckType.npc)
            mDuckMgNpcList.Add(duck);
        else if (red)
            mDuckBoxRedMg = duck;
        else
            mDuckBoxBlueMg = duck;
        duck.Init(type, red, joystick);
        return duck;
    }

    /// <summary>The hit side loses a life; once a side has none, the match is over.</summary>
    public void OnGarde(bool isRedHit)
    {
        SetScore((isRedHit ? GardeVal : GardeEnemyVal) - 1, isRedHit);
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
            GameEnd();
    }

    /// <summary>A ripple at a point of the box, from the pool when one is free.</summary>
    public void AddRippleAni(Vector2 point, float deg)
    {
        duckRippleMg? ripple = null;
        foreach (var r in rippleAniList)
            if (!r.Node.IsDestroyed && !r.Node.Active)
            {
                ripple = r;
                break;
            }
        if (ripple == null)
        {
            ripple = ripplePrefab();
            gameBoxRt.Add(ripple.Node);
            rippleAniList.Add(ripple);
        }
        ripple.Init(point, deg);
    }

    /// <summary>A splash of a side's colour at a point of the box; it goes after <see cref="BloodSeconds"/>.</summary>
    public void AddBloodPart(bool isRed, Vector2 point) =>
        BattleHud.LayMark(this, gameBoxRt, bloodPrefabGoList[isRed ? 0 : 1](), point, BloodSeconds);

    /// <summary>The killer's banner swings in from its edge and back; then the ducks may swim.</summary>
    public void TipsGame()
    {
        redBoxRt.Position = new(0, -BannerHiddenY);
        blueBoxRt.Position = new(0, BannerHiddenY);
        var banner = RedIsKiller ? redBoxRt : blueBoxRt;
        var hidden = banner.Position;
        banner
            .MoveTo(Vector2.Zero, BannerSeconds)
            .Then(() =>
                banner
                    .MoveTo(hidden, BannerSeconds)
                    .Then(() =>
                    {
                        if (!Node.IsDestroyed)
                            IsGameStart = true;
                    })
            );
    }
}
