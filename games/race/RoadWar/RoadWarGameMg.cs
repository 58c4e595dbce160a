using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>
/// The road war: each player's dragon runs up a two-lane road and carries a number from 0. Twelve pairs of gates come down
/// both roads alike, and the dragon applies the gate of its lane to its number. After the last pair the dragons run to the
/// middle and fight, their numbers falling by 5 a frame; the first at 0 or below collapses, and the other roars and wins.
/// </summary>
public sealed class RoadWarGameMg : GamePrefabBaseMg
{
    /// <summary>Gates and trees run down at this speed, in road units a second.</summary>
    public const float RoadSpeed = 450;

    /// <summary>The dragon's sideways speed, in road units a second.</summary>
    public const float LongSpeed = 1200;

    /// <summary>Seconds before the first pair, and between two pairs.</summary>
    public const float FirstBuffSeconds = 3;

    /// <summary>From this pair on, add and subtract gates vary by up to this much either way.</summary>
    public const int VaryFromPair = 6,
        VaryBy = 10;

    /// <summary>The running game; the dragons and the gates reach it here.</summary>
    public static RoadWarGameMg? Instance { get; private set; }

    /// <summary>The gate table: each pair's left gate, then its right gate.</summary>
    public readonly IReadOnlyList<IBuffClass[]> buffList =
    [
        [new(5, EbuffType.add), new(5, EbuffType.add)],
        [new(2, EbuffType.chen), new(6, EbuffType.add)],
        [new(11, EbuffType.add), new(2, EbuffType.chen)],
        [new(3, EbuffType.chen), new(42, EbuffType.add)],
        [new(6, EbuffType.chen), new(360, EbuffType.add)],
        [new(400, EbuffType.add), new(2, EbuffType.chen)],
        [new(12, EbuffType.add), new(17, EbuffType.add)],
        [new(4, EbuffType.chu), new(600, EbuffType.lose)],
        [new(2, EbuffType.chen), new(200, EbuffType.add)],
        [new(280, EbuffType.lose), new(3, EbuffType.chu)],
        [new(350, EbuffType.add), new(4, EbuffType.chen)],
        [new(2, EbuffType.chen), new(450, EbuffType.add)],
    ];

    /// <summary>Seconds between two pairs.</summary>
    public int addBuffTime = 6;

    /// <summary>Makes one gate.</summary>
    public required Func<BuffMg> buffPrefab { get; init; }

    /// <summary>The two roads' gate layers, parents of the gates.</summary>
    public required Node redBoxRt { get; init; }
    public required Node blueBoxRt { get; init; }

    public required LongBoxMg mLongMgRed { get; init; }
    public required LongBoxMg mLongMgBlue { get; init; }

    public required Clip bgmClip { get; init; }
    public required Clip runClip { get; init; }

    /// <summary>The dragons' clips, each named after an <see cref="ERoadSoundName"/> member.</summary>
    public required IReadOnlyList<Clip> audioClipList { get; init; }

    /// <summary>The phase of the round.</summary>
    public ERoadGameType RoadGameType { get; set; }

    /// <summary>The newest pair's left and right gates, for the computer; it reads and clears them.</summary>
    public IBuffClass?[] BuffDataArr { get; } = new IBuffClass?[2];

    AudioSource? audioSourceBgm;

    /// <summary>Whether the music is playing.</summary>
    public bool MusicPlaying => audioSourceBgm is { IsPlaying: true };

    public override void InitData() => Instance = this;

    public override void InitView() { }

    public override void GameStart() => RefreshGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        audioSourceBgm?.Dispose();
        audioSourceBgm = null;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A new round: the dragons reset, the music starts and every pair's spawn is timed from now.</summary>
    public void RefreshGame()
    {
        RoadGameType = ERoadGameType.eat;
        mLongMgRed.Init();
        PlaySoundBgm();
        mLongMgBlue.Init();
        AddBuff();
    }

    void AddBuff()
    {
        for (int i = 0; i < buffList.Count; i++)
        {
            int index = i;
            After(FirstBuffSeconds + i * addBuffTime, () => SpawnPair(index));
        }
    }

    /// <summary>Pair <paramref name="index"/> comes down both roads, the same two counts on each.</summary>
    public void SpawnPair(int index)
    {
        var left = GetBuffData(index, true);
        var right = GetBuffData(index, false);
        BuffDataArr[0] = left;
        BuffDataArr[1] = right;
        Spawn(redBoxRt, index, true, true, left);
        Spawn(redBoxRt, index, false, true, right);
        Spawn(blueBoxRt, index, true, false, left);
        Spawn(blueBoxRt, index, false, false, right);
    }

    void Spawn(Node road, int index, bool isLeft, bool red, IBuffClass data)
    {
        var gate = buffPrefab();
        road.Add(gate.Node);
        gate.InitBuff(index, isLeft, red, data);
    }

    /// <summary>A copy of a gate of the table; from pair 6 on, add and subtract gates vary by a fresh draw.</summary>
    public IBuffClass GetBuffData(int index, bool isLeft)
    {
        var buff = buffList[index][isLeft ? 0 : 1];
        int count = buff.count;
        if (index >= VaryFromPair && buff.buffType is EbuffType.add or EbuffType.lose)
            count += Random.Range(-VaryBy, VaryBy + 1);
        return new IBuffClass(count, buff.buffType);
    }

    public IBuffClass[] BuffList(int index) => buffList[index];

    /// <summary>The dragons' clip of that name.</summary>
    public Clip? GetSoundClip(ERoadSoundName name)
    {
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
                return clip;
        return null;
    }

    /// <summary>The last pair is past: both dragons fight, red's sequence stepping first.</summary>
    public void StartFight()
    {
        RoadGameType = ERoadGameType.fight;
        mLongMgRed.Attack();
        mLongMgBlue.Attack();
    }

    /// <summary>The fight is decided: the music stops, the winner scores its point and the match ends.</summary>
    public void OnGarde(bool isRedWin)
    {
        if (ConfigData.IsSound)
            audioSourceBgm?.Stop();
        OnGardeBase(isRedWin);
        GameEnd();
    }

    /// <summary>Starts the music, looping, while sound is on.</summary>
    public void PlaySoundBgm()
    {
        if (!ConfigData.IsSound)
            return;
        audioSourceBgm ??= Scene!.Audio.Source(bgmClip);
        audioSourceBgm.Play();
    }

    public void GameOneEnd() => PlaySoundBgm();

    protected override void Update()
    {
        if (!Play.IsGameStart || RoadGameType != ERoadGameType.eat)
            return;
        if (ConfigData.IsSound && !Scene!.Audio.IsPlaying(runClip))
            Scene.Audio.Play(runClip);
    }
}
