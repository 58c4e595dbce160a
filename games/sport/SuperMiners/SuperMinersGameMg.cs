using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.SuperMiners;

/// <summary>
/// The claw duel: both claws mine one field of stones, gold, diamonds and a tool. Each item brought home scores for its
/// side; when the last one is home the higher score wins, a tie going to red.
/// </summary>
public sealed class SuperMinersGameMg : GamePrefabBaseMg
{
    /// <summary>The field's width, in the item box's units.</summary>
    public const int FieldWidth = 1080;

    /// <summary>How far an item may stray from its column's centre, in units.</summary>
    public const float ColumnJitter = 25;

    /// <summary>The rows' height bands, both ends included: the outer and inner rows (mirrored), and the middle one.</summary>
    public static readonly (int from, int to) OuterBand = (351, 400),
        InnerBand = (151, 200),
        MiddleBand = (-50, 49);

    /// <summary>The running game of the scene on this thread.</summary>
    public static SuperMinersGameMg? Instance => current;

    [ThreadStatic]
    static SuperMinersGameMg? current;

    /// <summary>The play area.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>Every item still in the field lies under this box.</summary>
    public required Node stoneBoxRt { get; init; }

    public required Func<Node> stonePrefab { get; init; }
    public required Func<Node> stoneBigPrefab { get; init; }
    public required Func<Node> goldPrefab { get; init; }
    public required Func<Node> goldBigPrefab { get; init; }
    public required Func<Node> diamondPrefab { get; init; }
    public required Func<Node> buffPrefab { get; init; }

    /// <summary>Items laid, and catches scored.</summary>
    public int stoneNumAll { get; private set; }
    public int beGetStoneNum { get; private set; }

    public override void InitData()
    {
        current = this;
        stoneNumAll = 0;
        beGetStoneNum = 0;
    }

    public override void InitView() => AddStone();

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (current == this)
            current = null;
    }

    void AddStone()
    {
        AddStoneView1();
        AddStoneView2();
        AddStoneView3();
    }

    /// <summary>The outer rows: one or two big stones, the rest gold, mirrored in both halves.</summary>
    void AddStoneView1() => AddMirroredRow(OuterBand, stoneBigPrefab, goldPrefab);

    /// <summary>The inner rows: one or two big gold nuggets, the rest stones, mirrored in both halves.</summary>
    void AddStoneView2() => AddMirroredRow(InnerBand, goldBigPrefab, stonePrefab);

    /// <summary>The middle row: the tool and three diamonds, shared by both sides.</summary>
    void AddStoneView3()
    {
        var row = RowPositions(4, MiddleBand, Random);
        for (int i = 0; i < row.Count; i++)
            Lay(i == 0 ? buffPrefab : diamondPrefab, row[i]);
        stoneNumAll += row.Count;
    }

    void AddMirroredRow((int from, int to) band, Func<Node> first, Func<Node> rest)
    {
        int k = Random.Range(1, 3);
        int n = k + Random.Range(3, 6);
        var row = RowPositions(n, band, Random);
        for (int i = 0; i < n; i++)
        {
            var kind = i < k ? first : rest;
            Lay(kind, row[i]);
            Lay(kind, new(row[i].X, -row[i].Y));
        }
        stoneNumAll += 2 * n;
    }

    /// <summary>
    /// A row of n positions in n equal columns across the field, each near its column's centre at a height from the band,
    /// in random order: the caller gives out kinds in this order.
    /// </summary>
    public static List<Vector2> RowPositions(int n, (int from, int to) band, Rng random)
    {
        int w = FieldWidth / n;
        var row = new List<Vector2>(n);
        for (int i = 0; i < n; i++)
        {
            float c = w / 2 - FieldWidth / 2 + i * w;
            row.Add(new(random.Range(c - ColumnJitter, c + ColumnJitter), random.Range(band.from, band.to + 1)));
        }
        return ListUtils.Instance.RandomSortList(row, random);
    }

    void Lay(Func<Node> prefab, Vector2 at)
    {
        var node = prefab();
        node.Position = at;
        stoneBoxRt.Add(node);
    }

    /// <summary>Scores a catch brought home; the match ends when the field is empty.</summary>
    public void OnGarde(bool red, int score)
    {
        if (isGameEndIn)
            return;
        beGetStoneNum++;
        int points = score < 2 ? 1 : score;
        if (red)
        {
            GardeVal = Math.Max(0, GardeVal + points);
            GardeText?.Text = NumberUtil.Instance.NumToStringShow(GardeVal);
        }
        else
        {
            GardeEnemyVal = Math.Max(0, GardeEnemyVal + points);
            GardeEnemyText?.Text = NumberUtil.Instance.NumToStringShow(GardeEnemyVal);
        }
        if (IsEnd())
            GameEnd();
    }

    /// <summary>No item is left lying in the field.</summary>
    public bool IsEnd() => stoneBoxRt.Children.Count == 0;
}
