using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The snowball fight: two snowploughs on an ice floe push snowballs and throw them to knock each other off; the first
/// plough in the water loses. One round, one life each. Positions are anchored positions in the field <see cref="gameBoxRt"/>.
/// </summary>
public sealed class SnowballGameMg : GamePrefabBaseMg
{
    /// <summary>What a fallen plough costs its side: every life it could have.</summary>
    public const int FallCost = 99;

    /// <summary>Seconds a hit burst takes to grow.</summary>
    public const float TriggerAniSeconds = 0.3f;

    /// <summary>The size of the ring of spray where a plough falls in, in box units.</summary>
    public const float SplashSize = 90;

    /// <summary>The running game's manager; ploughs and balls reach it here.</summary>
    public static SnowballGameMg? Instance { get; private set; }

    /// <summary>The field: parent of thrown balls and hit bursts, and the space of every position.</summary>
    public required Node gameBoxRt { get; init; }

    public required SnowballCarBoxMg mCarBoxMgRed { get; init; }
    public required SnowballCarBoxMg mCarBoxMgBlue { get; init; }

    /// <summary>The ploughs' scale, which thrown balls share.</summary>
    public required float carScaleGain { get; init; }

    /// <summary>The game's clips, each named after an <see cref="ESnowballSound"/> member.</summary>
    public required IReadOnlyList<Clip> clipList { get; init; }

    public required Func<Node> triggerAniPrefab { get; init; }
    public required Func<Node> snowballPrefab { get; init; }

    /// <summary>The spray where a plough falls in.</summary>
    public required Color splashTone { get; init; }

    public List<Node> triggerAinList = [];
    public List<Node> snowballList = [];

    public override void InitData()
    {
        Instance = this;
        SetScore(1, true);
        SetScore(1, false);
    }

    public override void InitView() { }

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Plays a clip once, when sound is on and the clip exists.</summary>
    public void PlaySound(ESnowballSound sound)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = sound.ToString();
        foreach (var clip in clipList)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                return;
            }
    }

    /// <summary>
    /// Takes lives from a side: all of them when <paramref name="end"/>, else one; at none the match ends. Despite its name
    /// the first argument is the side that loses them.
    /// </summary>
    public void OnGarde(bool isRedWin, bool end)
    {
        int cost = end ? FallCost : 1;
        SetScore((isRedWin ? GardeVal : GardeEnemyVal) - cost, isRedWin);
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
            GameEnd();
    }

    /// <summary>A hit burst from the pool at a point of the field.</summary>
    public void AddTriggerAni(Vector2 point) =>
        GameUtils
            .CreatePool(gameBoxRt, ref triggerAinList, triggerAniPrefab)
            .Require<TriggerAniMg>()
            .Init(TriggerAniSeconds, point, pool: true);

    /// <summary>A thrown ball from the pool, sent off from a point of the field.</summary>
    public void AddSnowballRun(Vector2 point, float scale, Vector2 path) =>
        GameUtils.CreatePool(gameBoxRt, ref snowballList, snowballPrefab).Require<SnowballMg>().InitRun(point, scale, path);

    /// <summary>Spray where a plough falls into the water.</summary>
    public void AddSplash(Vector2 point) => Kit.DustPuff(gameBoxRt, point, SplashSize, splashTone);
}
