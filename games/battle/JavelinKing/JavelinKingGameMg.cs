using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Framework.Skin;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The javelin duel: each thrower starts with 100 life points; a javelin in the head takes 40, in the body 10 to 24 (a
/// skinned red's 60 and 30 to 49). The first at 0 falls, and 2.5 s later the match ends. Positions are play-box points.
/// </summary>
public sealed class JavelinKingGameMg : GamePrefabBaseMg
{
    public const int StartPoints = 100;

    /// <summary>Damage: a head hit, and the body's range [from, to); with red's skin, against blue.</summary>
    public const int HeadDamage = 40,
        BodyDamageFrom = 10,
        BodyDamageTo = 25,
        SkinHeadDamage = 60,
        SkinBodyDamageFrom = 30,
        SkinBodyDamageTo = 50;

    /// <summary>Seconds a hit burst takes.</summary>
    public const float TriggerAniSeconds = 0.3f;

    /// <summary>The running game's manager; the throwers and javelins reach it here.</summary>
    public static JavelinKingGameMg? Instance { get; private set; }

    public required JavelinRoleMg mJavelinRoleMgRed { get; init; }
    public required JavelinRoleMg mJavelinRoleMgBlue { get; init; }
    public required JaveLineMg mJaveLineMgRed { get; init; }
    public required JaveLineMg mJaveLineMgBlue { get; init; }
    public required DiagonalThrowMg mDiagonalThrowMgRed { get; init; }
    public required DiagonalThrowMg mDiagonalThrowMgBlue { get; init; }

    /// <summary>The play box: 1920 x 1080, turned so that its +x is the screen's up.</summary>
    public required Node gameBoxRt { get; init; }

    public required Func<Node> javelinBoxPrefab { get; init; }

    /// <summary>Red's skinned javelins, by <see cref="ESkinAllType"/>.</summary>
    public required IReadOnlyList<Func<Node>> javalinSkinList { get; init; }

    public required Func<Node> soureBoxPrefab { get; init; }
    public required Func<Node> triggerAniPrefab { get; init; }

    /// <summary>Downward pull on a javelin, box units a second squared.</summary>
    public float gravity { get; init; } = JavelinKingGame.Gravity;

    /// <summary>The game's clips, each named after an <see cref="EJavelinSound"/> member.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    public List<Node> javelinBoxList = [];
    public List<Node> javelinBoxSkinList = [];
    public List<Node> soureBoxList = [];
    public List<Node> triggerAinList = [];

    static SkinAllDataMg Skin => SkinMg.Instance.JavelinSkinData;

    public override void InitData() => Instance = this;

    public override void InitView() { }

    public override void GameStart()
    {
        SetScore(StartPoints, true);
        SetScore(StartPoints, false);
        mJavelinRoleMgBlue.InitRole();
        mJavelinRoleMgRed.InitRole();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Takes a hit's damage from the hurt side and shows it; once either side is down, hits do nothing.</summary>
    public int OnGarde(bool isRedHurt, bool isHead)
    {
        var rng = Scene!.Random;
        int d = isHead ? HeadDamage : rng.Range(BodyDamageFrom, BodyDamageTo);
        if (Skin.IsUseSkin && !isRedHurt)
            d = isHead ? SkinHeadDamage : rng.Range(SkinBodyDamageFrom, SkinBodyDamageTo);
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
            d = 0;
        var hurt = isRedHurt ? mJavelinRoleMgRed : mJavelinRoleMgBlue;
        AddSoureBox(hurt.RoleToGameBoxPoint(ERolePointType.head), d, isRedHurt);
        int left = Math.Max((isRedHurt ? GardeVal : GardeEnemyVal) - d, 0);
        SetScore(left, isRedHurt);
        return left;
    }

    /// <summary>Throws a pooled javelin: red's skinned one while a skin is in use, else the plain one.</summary>
    public void AddJavelinBox(Vector2 firstPoint, Vector2 path, int speed, bool red)
    {
        var box =
            red && Skin.IsUseSkin
                ? GameUtils.CreatePool(gameBoxRt, ref javelinBoxSkinList, javalinSkinList[(int)Skin.UseSkillType])
                : GameUtils.CreatePool(gameBoxRt, ref javelinBoxList, javelinBoxPrefab);
        box.Require<JavelinBoxMg>().Init(firstPoint, path, speed, red);
    }

    /// <summary>A rising damage number at a play-box point, in the hurt side's colour.</summary>
    public void AddSoureBox(Vector2 point, int val, bool red) =>
        GameUtils.CreatePool(gameBoxRt, ref soureBoxList, soureBoxPrefab).Require<SoureTextMg>().Init(red, val, point);

    public void AddTriggerAni(Vector2 point) =>
        GameUtils.CreatePool(gameBoxRt, ref triggerAinList, triggerAniPrefab).Require<TriggerAniMg>().Init(TriggerAniSeconds, point, true);

    public Clip? GetAudioClip(EJavelinSound name)
    {
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
                return clip;
        return null;
    }
}
