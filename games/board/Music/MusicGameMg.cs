using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// The rhythm duel: both sides get the same notes down their lanes for 45 seconds; GREAT scores 2, GOOD 1, and each second
/// of a held long note 1. Notes slow down as the clock runs. The higher score wins.
/// </summary>
public sealed class MusicGameMg : GamePrefabBaseMg
{
    public const float MatchSeconds = 45;

    /// <summary>Seconds between the generator's passes, and the most it waits before each lane.</summary>
    public const float PassSeconds = 0.5f,
        LaneWaitLongest = 0.5f;

    /// <summary>A lane gets a note in a pass with this chance; a note is long with this one.</summary>
    public const float NoteChance = 0.33f,
        LongChance = 0.2f;

    /// <summary>The range of a long note's body, ends included, in box units.</summary>
    public const int ShortestBody = 300,
        LongestBody = 899;

    public static MusicGameMg? Instance { get; private set; }

    public required IReadOnlyList<MusicRoadBoxMg> mMusiceRoadMgListRed { get; init; }
    public required IReadOnlyList<MusicRoadBoxMg> mMusiceRoadMgListBlue { get; init; }

    /// <summary>The clock: it shows the seconds left, and warns in the last ten.</summary>
    public required MatchClock timeTxt { get; init; }
    public required Animator animator { get; init; }
    public required Clip musicClip { get; init; }

    public float gameAllTime = MatchSeconds;

    /// <summary>Every note's fall speed, in box units a second.</summary>
    public int SliderSpeed { get; private set; }

    AudioSource? music;

    public override void InitData()
    {
        Instance = this;
        SetSpeed();
    }

    public override void InitView() { }

    public override void GameStart()
    {
        gameAllTime = MatchSeconds;
        animator.Play(nameof(EMusicAniName.SOUND));
        Run(Clock());
        Run(Notes());
        PlayBGM();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        music?.Dispose();
        music = null;
        if (Instance == this)
            Instance = null;
    }

    public void PlayBGM()
    {
        if (!ConfigData.IsSound || music != null)
            return;
        music = Scene!.Audio.Source(musicClip, volume: 0.75f);
        music.Play();
    }

    /// <summary>Notes fall at 450 until 25 seconds are left, 400 until 10, then 350.</summary>
    public void SetSpeed() =>
        SliderSpeed =
            gameAllTime > 25 ? 450
            : gameAllTime > 10 ? 400
            : 350;

    IEnumerator Clock()
    {
        timeTxt.Left = gameAllTime;
        while (gameAllTime > 0)
        {
            yield return Wait.Seconds(1);
            if (!Play.IsGameStart)
                continue;
            gameAllTime -= 1;
            timeTxt.Left = gameAllTime;
            SetSpeed();
        }
        GameEnd();
    }

    /// <summary>Every half second, each lane of red's may get a note, and blue's twin the same one.</summary>
    IEnumerator Notes()
    {
        var rng = Scene!.Random;
        while (gameAllTime > 0)
        {
            yield return Wait.Seconds(PassSeconds);
            for (int i = 0; i < mMusiceRoadMgListRed.Count; i++)
            {
                yield return Wait.Seconds(rng.Range(0f, LaneWaitLongest));
                if (rng.Value() >= NoteChance)
                    continue;
                int height = rng.Range(ShortestBody, LongestBody + 1);
                var kind = rng.Value() < LongChance ? EMusicSliderType.xian : EMusicSliderType.normal;
                mMusiceRoadMgListRed[i].AddSliderGo(kind, height);
                mMusiceRoadMgListBlue[i].AddSliderGo(kind, height);
            }
        }
    }

    /// <summary>Another note generator; nothing in the game starts one.</summary>
    public void AddSlider() => Run(Notes());

    /// <summary>Another clock; nothing in the game starts one.</summary>
    public void onDjs() => Run(Clock());

    /// <summary>GREAT adds two, GOOD one; a score never ends the match.</summary>
    public void OnGarde(bool isRedWin, EMusiceClickType type)
    {
        int add = type switch
        {
            EMusiceClickType.great => 2,
            EMusiceClickType.good => 1,
            _ => 0,
        };
        SetScore((isRedWin ? GardeVal : GardeEnemyVal) + add, isRedWin);
    }
}
