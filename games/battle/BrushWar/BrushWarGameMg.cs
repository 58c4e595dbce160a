using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The brush war: two brushes paint one board for fifty seconds of play. The board is scored as a grid of cells, each
/// owned by the side whose brush claimed it last; more cells wins, a tie is red's. One power-up at a time visits the board.
/// Positions are measured from the board's bottom-left corner.
/// </summary>
public sealed class BrushWarGameMg : GamePrefabBaseMg
{
    /// <summary>A cell's side, and the reach within which a brush claims one, in canvas units.</summary>
    public const float CellSize = 156;

    /// <summary>The first column's centre: one and a half cells in, unlike the first row's half cell.</summary>
    public const float FirstColumnX = 234,
        FirstRowY = 78;

    /// <summary>Seconds of play in a match.</summary>
    public const int MatchSeconds = 50;

    /// <summary>Seconds before each power-up comes, plus up to <see cref="PropExtraSeconds"/> more.</summary>
    public const float PropWaitSeconds = 5,
        PropExtraSeconds = 1;

    /// <summary>The odds below which a new power-up is a bucket, and below which (otherwise) it is speed.</summary>
    public const float BucketOdds = 0.33f,
        SpeedOdds = 0.66f;

    public static BrushWarGameMg? Instance { get; private set; }

    /// <summary>The board, whose size gives the grid; the power-ups live in it.</summary>
    public required Node GameRt { get; init; }

    /// <summary>The clock, showing the seconds left.</summary>
    public required MatchClock TimeTxt { get; init; }

    /// <summary>The cells, column by column: the order that breaks ties between cells in reach.</summary>
    public readonly List<TPaint> paintList = [];

    public required Func<PaintPropMg> PropPrefab { get; init; }

    public Node? PropGo { get; private set; }
    public PaintPropMg? mPaintPropMg { get; private set; }

    /// <summary>The pick-up sound per kind, by the kind's number.</summary>
    public required IReadOnlyList<Clip> audioClips { get; init; }

    public int GameTime = MatchSeconds;

    /// <summary>The power-up on the board, if one is there: a destroyed one counts as none.</summary>
    public PaintPropMg? Prop => mPaintPropMg != null && !mPaintPropMg.Node.IsDestroyed ? mPaintPropMg : null;

    public override void InitData()
    {
        Instance = this;
        initPaintV2();
        OnGarde();
        onProp();
    }

    public override void InitView() => Run(onDjs());

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The grid: whole cells across and up the board.</summary>
    void initPaintV2()
    {
        paintList.Clear();
        int columns = (int)(GameRt.Size.X / CellSize),
            rows = (int)(GameRt.Size.Y / CellSize);
        for (int i = 0; i < columns; i++)
        for (int j = 0; j < rows; j++)
            paintList.Add(new TPaint { v2 = new(i * CellSize + FirstColumnX, j * CellSize + FirstRowY) });
    }

    /// <summary>The clock stands through the countdown, then falls a second at a time; at zero the match ends.</summary>
    IEnumerator onDjs()
    {
        TimeTxt.Left = GameTime;
        while (GameTime > 0)
        {
            yield return Wait.Seconds(1);
            if (Play.IsGameStart)
            {
                GameTime -= 1;
                TimeTxt.Left = GameTime;
            }
        }
        GameEnd();
    }

    /// <summary>
    /// Claims for a side the first cell, column by column, whose centre is within reach of the point, and recounts.
    /// With <paramref name="Circle"/> or <paramref name="Double"/> it claims the nearest four or two cells instead.
    /// </summary>
    public void UpdatePaintList(Vector2 point, EPaintType type, bool Circle = false, bool Double = false)
    {
        if (Circle || Double)
            ClaimNearest(point, type, Circle ? 4 : 2);
        else
            foreach (var cell in paintList)
                if (Vector2.Distance(cell.v2, point) < CellSize)
                {
                    cell.Type = type;
                    break;
                }
        int red = 0,
            blue = 0;
        foreach (var cell in paintList)
            if (cell.Type == EPaintType.red)
                red++;
            else if (cell.Type == EPaintType.blue)
                blue++;
        // Each new text pops its pill, so a score is written only when it changes.
        if (red != GardeVal || blue != GardeEnemyVal)
        {
            GardeVal = red;
            GardeEnemyVal = blue;
            OnGarde();
        }
    }

    void ClaimNearest(Vector2 point, EPaintType type, int count)
    {
        var nearest = paintList.OrderBy(c => Vector2.DistanceSquared(c.v2, point)).Take(count);
        foreach (var cell in nearest)
            cell.Type = type;
    }

    /// <summary>Shows both scores.</summary>
    public void OnGarde()
    {
        SetScore(GardeVal, true);
        SetScore(GardeEnemyVal, false);
    }

    /// <summary>The pick-up sound of a kind.</summary>
    public void PlaySound(EPaintPropType type)
    {
        if (!ConfigData.IsSound)
            return;
        StopSound();
        Scene!.Audio.Play(audioClips[(int)type]);
    }

    /// <summary>Cuts a pick-up sound short.</summary>
    public void StopSound()
    {
        foreach (var clip in audioClips)
            Scene!.Audio.Stop(clip);
    }

    /// <summary>The taken power-up's callback: it goes, and the next one is on its way.</summary>
    public void RemoveProp()
    {
        if (PropGo != null && !PropGo.IsDestroyed)
            PropGo.Destroy();
        PropGo = null;
        mPaintPropMg = null;
        onProp();
    }

    /// <summary>After a few seconds, a power-up of a random kind, unless one is already on the board.</summary>
    void onProp() => Run(SpawnAfterWait());

    IEnumerator SpawnAfterWait()
    {
        var rng = Scene!.Random;
        yield return Wait.Seconds(PropWaitSeconds + rng.Range(0f, PropExtraSeconds));
        if (Prop != null)
            yield break;
        float v = rng.Range(0f, 1f);
        var kind =
            v < BucketOdds ? EPaintPropType.Paint
            : v < SpeedOdds ? EPaintPropType.Speed
            : EPaintPropType.Scale;
        CreateProp(kind);
    }

    public void CreateProp(EPaintPropType kind)
    {
        if (PropGo != null && !PropGo.IsDestroyed)
            return;
        var prop = PropPrefab();
        GameRt.Add(prop.Node);
        PropGo = prop.Node;
        mPaintPropMg = prop;
        prop.Init(kind);
    }
}
