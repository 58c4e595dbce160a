using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The crumbling floor: random bricks crack at random moments, wobble and fall away; the first runner to stand on a hole
/// falls, and a second later its side loses its one life. Positions are in the play box, whose origin the bricks share.
/// </summary>
public sealed class BrickGameMg : GamePrefabBaseMg
{
    /// <summary>The floor: columns, rows and each brick's size, in box units.</summary>
    public const int Columns = 10,
        Rows = 19;

    public const float BrickSize = 100;

    /// <summary>Seconds between the floor's crumbles, at least and at most.</summary>
    public const float CrumbleShortest = 0.5f,
        CrumbleLongest = 2;

    /// <summary>Above this many bricks that can still crack, several crack at once, up to this many.</summary>
    public const int FewBricks = 6,
        MostAtOnce = 20;

    public const float BloodSeconds = 1.5f;

    public static BrickGameMg? Instance { get; private set; }

    public required Node brickBoxRt { get; init; }
    public required Func<BrickItemMg> brickPrefab { get; init; }
    public required Node gameBoxRt { get; init; }

    /// <summary>Red's splash and blue's.</summary>
    public required IReadOnlyList<Func<Node>> bloodPrefabGoList { get; init; }

    public required BrickRoleMg mBrickRoleMgRed { get; init; }

    public readonly List<BrickItemMg> mBrickItemList = [];

    public IReadOnlyList<BrickItemMg> GetBrickItemList => mBrickItemList;

    /// <summary>A runner has fallen.</summary>
    public bool IsGameEnd { get; set; }

    public override void InitData()
    {
        Instance = this;
        AddbrickItme();
        SetScore(1, true);
        SetScore(1, false);
    }

    public override void InitView() { }

    public override void GameStart() => Run(OnBrickChange());

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The 190 bricks, in rows from the bottom, centred on the box's origin.</summary>
    public void AddbrickItme()
    {
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            var brick = brickPrefab();
            brick.brickRt.Position = new((column - (Columns - 1) / 2f) * BrickSize, (row - (Rows - 1) / 2f) * BrickSize);
            brickBoxRt.Add(brick.Node);
            mBrickItemList.Add(brick);
        }
    }

    /// <summary>Until the match ends, every half to two seconds some random bricks crack one stage further.</summary>
    IEnumerator OnBrickChange()
    {
        var rng = Scene!.Random;
        while (!isGameEndIn)
        {
            yield return Wait.Seconds(rng.Range(CrumbleShortest, CrumbleLongest));
            if (isGameEndIn)
                yield break;
            var candidates = ListUtils.Instance.RandomSortList(
                mBrickItemList.Where(b => b.State != EBrickState.state4 && !b.IsLost).ToList(),
                rng
            );
            int n = candidates.Count;
            if (n == 0)
                continue;
            int k = n > FewBricks ? rng.Range(1, Math.Min(n / 2, MostAtOnce)) : 1;
            for (int i = 0; i < k; i++)
                candidates[i].OnNext();
        }
    }

    /// <summary>The fallen side loses its life; out of lives, the other side wins.</summary>
    public void OnGarde(bool isRedLost)
    {
        int left = (isRedLost ? GardeVal : GardeEnemyVal) - 1;
        SetScore(left, isRedLost);
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
            GameEnd();
    }

    public void AddBloodPart(bool isRed, Vector2 point)
    {
        var splash = bloodPrefabGoList[isRed ? 0 : 1]();
        splash.Position = point;
        gameBoxRt.Add(splash);
        After(
            BloodSeconds,
            () =>
            {
                if (!splash.IsDestroyed)
                    splash.Destroy();
            }
        );
    }
}
