using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Knife;

/// <summary>
/// Knife throwing: both sides throw a clip of knives a round at the turning log; a knife that sticks scores 1, one that meets a
/// knife already stuck bounces and scores nothing. After the round in which either total reaches 20 the higher total wins,
/// a tie going to red. From the second round on the log comes in with a few knives already in it.
/// </summary>
public sealed class KnifeGameMg : GamePrefabBaseMg
{
    /// <summary>The total that ends the match at the end of its round.</summary>
    public const int WinScore = 20;

    /// <summary>
    /// The running game's manager; the clips, knives and log reach it here. Each scene runs on one thread, so that scenes on
    /// other threads keep their own.
    /// </summary>
    public static KnifeGameMg? Instance
    {
        get => current;
        private set => current = value;
    }

    [ThreadStatic]
    static KnifeGameMg? current;

    /// <summary>The turning log, where stuck knives go.</summary>
    public required Node stakeBoxRt { get; init; }
    public required StakeBoxMg mStakeBoxMg { get; init; }

    /// <summary>Where waiting knives and effects are made.</summary>
    public required Node gameBoxRt { get; init; }
    public required BulletClipMg mBulletClipMgRed { get; init; }
    public required BulletClipMg mBulletClipMgBlue { get; init; }
    public required Func<Node> knifePrefab { get; init; }
    public required Func<Node> failAniPrefab { get; init; }
    public required Func<Node> hitAniPrefab { get; init; }

    /// <summary>The game's own play flag: the clips and the log act only while it is on.</summary>
    public bool IsGameStart { get; set; }

    /// <summary>The round, from 0.</summary>
    public int GameIndex { get; private set; }

    /// <summary>One side has finished the current round.</summary>
    public bool isRedOrBlueEnd;

    public override void InitData()
    {
        Instance = this;
        GameIndex = 0;
    }

    public override void InitView() { }

    public override void GameStart() => RefreshGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Sets up a round: full clips, and the log with the round's knives already in it.</summary>
    public void RefreshGame()
    {
        isRedOrBlueEnd = false;
        mBulletClipMgRed.Init();
        mBulletClipMgBlue.Init();
        mStakeBoxMg.Init(PresetKnives(GameIndex, Random), GameIndex != 0);
    }

    /// <summary>How many knives the log carries into a round: none at first, then more as the rounds go.</summary>
    public static int PresetKnives(int round, Rng random) =>
        round switch
        {
            0 => 0,
            1 => random.Range(1, 3),
            2 => random.Range(2, 5),
            _ => random.Range(3, 6),
        };

    public void OnGarde(bool isRedWin) => OnGardeBase(isRedWin);

    /// <summary>A side's round is over; when both are, the match ends at 20 or the next round begins.</summary>
    public void GameOneEnd()
    {
        if (!isRedOrBlueEnd)
        {
            isRedOrBlueEnd = true;
            return;
        }
        GameIndex++;
        if (GardeEnemyVal >= WinScore || GardeVal >= WinScore)
            GameEnd();
        else
            RefreshGame();
    }

    public KnifeMg AddKnife(bool red)
    {
        var node = knifePrefab();
        gameBoxRt.Add(node);
        var knife = node.Require<KnifeMg>();
        knife.Init(red);
        return knife;
    }

    public Node PlayFailAni(Vector2 point, bool red)
    {
        var node = Effect(failPool, failAniPrefab, point, red ? 180 : 0);
        var fail = node.Require<FailAniMg>();
        fail.Recycle = failPool.Enqueue;
        fail.PlayAni();
        return node;
    }

    public Node PlayHitAni(Vector2 point, bool red)
    {
        var node = Effect(hitPool, hitAniPrefab, point, red ? 0 : 180);
        var hit = node.Require<KnifeHitAniMg>();
        hit.Recycle = hitPool.Enqueue;
        hit.PlayAni(red);
        return node;
    }

    /// <summary>Finished effects, kept to be shown again, so that a long match does not keep making new ones.</summary>
    readonly Queue<Node> hitPool = new(),
        failPool = new();

    /// <summary>An effect under the game box at a point: a finished one shown again, else a new one.</summary>
    Node Effect(Queue<Node> pool, Func<Node> prefab, Vector2 point, float turn)
    {
        Node? node = null;
        while (node == null && pool.TryDequeue(out var kept))
            if (!kept.IsDestroyed)
                node = kept;
        if (node == null)
        {
            node = prefab();
            gameBoxRt.Add(node);
        }
        node.Position = point;
        node.Rotation = turn;
        node.Active = true;
        return node;
    }
}
