using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// Fish counting: a school swims in and circles; each side sets its counter to the number of fish, and the first right
/// count wins the round. The fish leave towards the winner and a new round starts; the first to five rounds wins.
/// </summary>
public sealed class FishGameMg : GamePrefabBaseMg
{
    /// <summary>Rounds won to win the match.</summary>
    public const int WinRounds = 5;

    /// <summary>Seconds after the last fish before counting opens, and after a round's win before the next.</summary>
    public const float OpenAfterSeconds = 2,
        NextRoundSeconds = 3;

    /// <summary>Rounds with few fish, and the counts of the early and the later rounds, ends included.</summary>
    public const int EasyRounds = 3;

    public static readonly (int least, int most) EarlyCount = (3, 7),
        LaterCount = (9, 14);

    public static FishGameMg? Instance { get; private set; }

    public required Clip musicClip { get; init; }
    public required Clip audioClipTrue { get; init; }
    public required Clip audioClipFalse { get; init; }
    public required Func<FishMg> fishBoxPrefab { get; init; }
    public required Node gameBox { get; init; }

    public readonly List<FishMg> mFishGoList = [];
    public int gameIndex;
    public bool isStart;
    public int fishCount;
    public ECountFishType fishType;

    /// <summary>Raised at the start of every round.</summary>
    public event Action? GameRefresh;

    AudioSource? audioSource;

    public override void InitData()
    {
        Instance = this;
        isStart = false;
    }

    public override void InitView() { }

    public override void GameStart()
    {
        if (ConfigData.IsSound && audioSource == null)
        {
            audioSource = Scene!.Audio.Source(musicClip, volume: 0.7f);
            audioSource.Play();
        }
        Refresh();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        audioSource?.Dispose();
        audioSource = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A round: new fish, one by one, then counting opens two seconds after the last.</summary>
    public void Refresh()
    {
        gameIndex++;
        fishType = gameIndex % 2 == 1 ? ECountFishType.Fish1 : ECountFishType.Fish2;
        var rng = Scene!.Random;
        var (least, most) = gameIndex <= EasyRounds ? EarlyCount : LaterCount;
        fishCount = rng.Range(least, most + 1);
        GameRefresh?.Invoke();
        float at = 0;
        for (int i = 0; i < fishCount; i++)
        {
            at += rng.Value();
            Run(AddFishAfter(at));
        }
        Run(OpenAfter(at + OpenAfterSeconds));
    }

    IEnumerator AddFishAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        AddFish();
    }

    IEnumerator OpenAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        isStart = true;
    }

    public void AddFish()
    {
        FishMg? fish = null;
        foreach (var f in mFishGoList)
            if (!f.Node.Active)
            {
                fish = f;
                break;
            }
        if (fish == null)
        {
            fish = fishBoxPrefab();
            gameBox.Add(fish.Node);
            mFishGoList.Add(fish);
        }
        fish.Init(fishType);
    }

    /// <summary>A side counted right: it takes the round, counting closes, and the fish swim off towards it.</summary>
    public void OnGarde(bool red)
    {
        SetScore((red ? GardeVal : GardeEnemyVal) + 1, red);
        isStart = false;
        if (GardeVal >= WinRounds || GardeEnemyVal >= WinRounds)
        {
            GameEnd();
            return;
        }
        RemoveFish(red);
        Run(NextRound());
    }

    IEnumerator NextRound()
    {
        yield return Wait.Seconds(NextRoundSeconds);
        Refresh();
    }

    public void RemoveFish(bool isRed)
    {
        foreach (var f in mFishGoList)
            if (f.Node.Active)
                f.Remove(isRed);
    }
}
