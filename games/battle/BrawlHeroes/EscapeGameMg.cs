using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Battle.BrawlHeroes;

/// <summary>
/// The brawl: two heroes, each circled by a spinning blade, run about a walled arena; a blade that touches the other hero
/// cuts it down, and a second later its side loses one of its <see cref="Lives"/>. The round starts again through the
/// countdown until a side has none left. Power-ups come now and then. Positions are anchored positions in
/// <see cref="gameBoxRt"/>, measured from its centre; the power-up's alone from its bottom-left corner.
/// </summary>
public sealed class EscapeGameMg : GamePrefabBaseMg
{
    /// <summary>Each side's lives at the start.</summary>
    public const int Lives = 2;

    /// <summary>The power-up spawner's wait: this, plus a whole number of seconds in [1, 5).</summary>
    public const float PropWaitSeconds = 4.5f;

    public const int PropExtraMin = 1,
        PropExtraMax = 5;

    /// <summary>Below this draw the power-up is faster feet, else a faster blade.</summary>
    public const float SpeedPropOdds = 0.3f;

    /// <summary>The running brawl; heroes and blades reach it here.</summary>
    public static EscapeGameMg? Instance { get; private set; }

    /// <summary>The arena: parent of the heroes, power-ups and marks.</summary>
    public required Node gameBoxRt { get; init; }

    public required EscapeRoleMg mRedRoleMg { get; init; }
    public required EscapeRoleMg mBlueRoleMg { get; init; }

    /// <summary>Clips named after <see cref="EEscapeClip"/>'s members.</summary>
    public required IReadOnlyList<Clip> clipList { get; init; }

    public required Func<PaintPropMg> PropPrefab { get; init; }

    PaintPropMg? prop;

    /// <summary>The power-up on the field: none once it has gone.</summary>
    public PaintPropMg? mPropMg => prop != null && !prop.Node.IsDestroyed ? prop : null;

    public override void InitData()
    {
        Instance = this;
        SetScore(Lives, false);
        SetScore(Lives, true);
        RefreshGame();
        onProp();
    }

    public override void InitView() { }

    /// <summary>Nothing: each blade shows itself at the round's start.</summary>
    public override void GameStart() { }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Both heroes back at their starts, alive, their blades hidden until the round starts.</summary>
    public void RefreshGame()
    {
        mRedRoleMg.Refresh();
        mBlueRoleMg.Refresh();
    }

    /// <summary>A side has lost a life: the match ends when either side has none, else the round starts again.</summary>
    public void OnGarde(bool isRedLost)
    {
        SetScore((isRedLost ? GardeVal : GardeEnemyVal) - 1, isRedLost);
        if (GardeVal <= 0 || GardeEnemyVal <= 0)
        {
            GameEnd();
            return;
        }
        RefreshGame();
        Host?.RefreshGame();
    }

    /// <summary>Starts the wait for the next power-up.</summary>
    public void onProp() => Run(SpawnAfterWait());

    IEnumerator SpawnAfterWait()
    {
        var rng = Scene!.Random;
        yield return Wait.Seconds(PropWaitSeconds + rng.Range(PropExtraMin, PropExtraMax));
        if (mPropMg != null)
            yield break;
        CreateProp(rng.Range(0f, 1f) < SpeedPropOdds ? EPaintPropType.Speed : EPaintPropType.Scale);
    }

    /// <summary>A power-up of the kind at a random spot, unless one is on the field.</summary>
    public void CreateProp(EPaintPropType type)
    {
        if (mPropMg != null)
            return;
        var made = PropPrefab();
        gameBoxRt.Add(made.Node);
        prop = made;
        made.Init(type);
    }

    /// <summary>The first clip named after <paramref name="name"/>, or none.</summary>
    public Clip? GetClip(EEscapeClip name)
    {
        string wanted = name.ToString();
        foreach (var clip in clipList)
            if (clip.Name == wanted)
                return clip;
        return null;
    }
}
