using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Cats eat fish: the same fish drops in both columns every few tenths of a second; each side scores by how much of its
/// fish its cat eats. The match runs on a 30-second clock; the higher score wins. Music loops while it runs.
/// </summary>
public sealed class CatGameMg : GamePrefabBaseMg
{
    /// <summary>Seconds between drops at least and at most.</summary>
    public const float DropGapShortest = 0.3f,
        DropGapLongest = 1.2f;

    /// <summary>The range of a fish's length, speed and place, ends included, in box units.</summary>
    public const int ShortestFish = 100,
        LongestFish = 299,
        SlowestFish = 500,
        FastestFish = 1199,
        DropXLeft = -170,
        DropXRight = 169;

    /// <summary>How high above the foot of its column a fish's lower end starts, in box units.</summary>
    public const float DropHeight = 2600;

    public static CatGameMg? Instance { get; private set; }

    public required Node redBoxRt { get; init; }
    public required Node blueBoxRt { get; init; }

    /// <summary>Seconds counted since the start.</summary>
    public float GameTime { get; private set; }

    public float gameAllTime = 30;

    /// <summary>The clock: it shows the seconds left, and warns in the last ten.</summary>
    public required MatchClock timeTxt { get; init; }
    public required Func<Node> fushBoxPrefab { get; init; }
    public required Clip musicClip { get; init; }

    public readonly List<Node> fushBoxList = [];

    AudioSource? music;

    public override void InitData()
    {
        Instance = this;
        timeTxt.Left = gameAllTime;
    }

    public override void InitView() { }

    public override void GameStart()
    {
        PlayBgm();
        Run(Clock());
        GameTime = 0;
        Run(Drops());
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        music?.Dispose();
        music = null;
        if (Instance == this)
            Instance = null;
    }

    void PlayBgm()
    {
        if (!ConfigData.IsSound || music != null)
            return;
        music = Scene!.Audio.Source(musicClip, volume: 0.8f);
        music.Play();
    }

    IEnumerator Clock()
    {
        timeTxt.Left = gameAllTime;
        while (gameAllTime > 0)
        {
            yield return Wait.Seconds(1);
            if (!Play.IsGameStart)
                continue;
            GameTime += 1;
            gameAllTime -= 1;
            timeTxt.Left = gameAllTime;
        }
        GameEnd();
    }

    /// <summary>A second clock; nothing in the game starts it.</summary>
    public void onDjs() => Run(Clock());

    IEnumerator Drops()
    {
        var rng = Scene!.Random;
        while (gameAllTime > 0 && Play.IsGameStart)
        {
            yield return Wait.Seconds(rng.Range(DropGapShortest, DropGapLongest));
            AddFushBox();
        }
    }

    /// <summary>Drops the same fish in both columns.</summary>
    public void AddFushBox()
    {
        var rng = Scene!.Random;
        int h = rng.Range(ShortestFish, LongestFish + 1);
        int speed = rng.Range(SlowestFish, FastestFish + 1);
        int x = rng.Range(DropXLeft, DropXRight + 1);
        foreach (bool red in new[] { true, false })
        {
            var fish = TakeFish();
            (red ? redBoxRt : blueBoxRt).Add(fish);
            fish.Require<CatFushBoxMg>().Init(h, red, speed, new(x, h + DropHeight));
        }
    }

    Node TakeFish()
    {
        foreach (var f in fushBoxList)
            if (!f.IsDestroyed && !f.Active)
                return f;
        var made = fushBoxPrefab();
        fushBoxList.Add(made);
        return made;
    }

    /// <summary>Adds to a side's score; it never ends the match.</summary>
    public void OnGarde(bool isRedWin, int scroe) => SetScore((isRedWin ? GardeVal : GardeEnemyVal) + scroe, isRedWin);

    /// <summary>The computer's target: the lowest blue fish still above 500, the first of equals.</summary>
    public CatFushBoxMg? GetBlueFushBoxMinMg
    {
        get
        {
            CatFushBoxMg? lowest = null;
            foreach (var f in fushBoxList)
            {
                if (f.IsDestroyed || !f.Active || f.Get<CatFushBoxMg>() is not { isRed: false } fish)
                    continue;
                float y = fish.catFushBoxRt.Position.Y;
                if (y > CatBoxMg.AiIgnoreBelow && (lowest == null || y < lowest.catFushBoxRt.Position.Y))
                    lowest = fish;
            }
            return lowest;
        }
    }
}
