using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>
/// The black hole game: two holes roam a park full of items and swallow what they are strong enough for, each swallow adding
/// the item's points to the hole's score and power. When the last item is gone the higher score wins; a tie is red's.
/// Positions are anchored positions in the play box <see cref="gameBoxRt"/>.
/// </summary>
public sealed class BlackHoleGameMg : GamePrefabBaseMg
{
    /// <summary>Seconds a splat stays before it goes.</summary>
    public const float BloodSeconds = 1.5f;

    /// <summary>Sheep come in sizes from this to that.</summary>
    public const float SheepScaleMin = 0.6f,
        SheepScaleMax = 1.2f;

    /// <summary>How many more of the first templates the board holds, after one of each: people, sheep, stones, gold and beds.</summary>
    static readonly int[] Extra = [3, 9, 2, 2, 2];

    public static BlackHoleGameMg? Instance { get; private set; }

    /// <summary>The play box: parent of the holes, the items and the splats.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>The item templates, in the order of <see cref="EBlackHoleElType"/>; at least five.</summary>
    public required IReadOnlyList<Func<BlackHoleElMg>> itemPrefabList { get; init; }

    public required IReadOnlyList<BlackHoleBoxMg> mBlackHoleList { get; init; }

    public required IReadOnlyList<Clip> audioClips { get; init; }

    public readonly List<BlackHoleElMg> mBlackHoleItemMgList = [];

    public required Func<Node> bloodPrefabGo { get; init; }

    public override void InitData() => Instance = this;

    public override void InitView() => AddItem();

    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>One item of every template, then more people, sheep, stones, gold and flower beds, each at a random place.</summary>
    public void AddItem()
    {
        for (int i = 0; i < itemPrefabList.Count; i++)
            Create(i);
        for (int t = 0; t < Extra.Length; t++)
        for (int n = 0; n < Extra[t]; n++)
            Create(t);
    }

    void Create(int template)
    {
        var item = itemPrefabList[template]();
        var rng = Scene!.Random;
        var size = gameBoxRt.Size;
        item.maxY = size.Y / 2 - BlackHoleElMg.EdgeMarginY;
        item.maxX = size.X / 2 - BlackHoleElMg.EdgeMarginX;
        item.boxRt.Position = new(rng.Range(-item.maxX, item.maxX), rng.Range(-item.maxY, item.maxY));
        if (item.elType == EBlackHoleElType.sheep)
            item.boxRt.Scale = new Vector2(rng.Range(SheepScaleMin, SheepScaleMax));
        gameBoxRt.Add(item.Node);
        mBlackHoleItemMgList.Add(item);
    }

    /// <summary>
    /// Adds a swallow's gain to the side's score, ends the match once every item is gone, and draws the stronger hole beneath
    /// the weaker one.
    /// </summary>
    public void OnGarde(bool isRedWin, int val)
    {
        SetScore((isRedWin ? GardeVal : GardeEnemyVal) + val, isRedWin);
        int gone = mBlackHoleItemMgList.Count(i => i.Node.IsDestroyed || !i.Node.Active || i.elState == EBlackHoleElState.Die);
        LogUtil.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "隐藏数量:{0}", gone));
        if (gone >= mBlackHoleItemMgList.Count)
            GameEnd();
        foreach (var hole in mBlackHoleList.OrderBy(h => h.Power))
            hole.boxRt.SetSiblingIndex(0);
    }

    /// <summary>The hole nearest to a point of the box.</summary>
    public BlackHoleBoxMg? GetDistMin(Vector2 point) => mBlackHoleList.MinBy(h => Vector2.DistanceSquared(h.boxRt.Position, point));

    public void PlaySound(EBlackHoleSound name)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = name.ToString();
        foreach (var clip in audioClips)
            if (clip.Name == wanted)
            {
                Scene!.Audio.Play(clip);
                return;
            }
    }

    /// <summary>A splat at a point of the box; it goes after <see cref="BloodSeconds"/>.</summary>
    public void AddBloodPart(Vector2 point) => BattleHud.LayMark(this, gameBoxRt, bloodPrefabGo(), point, BloodSeconds);
}
