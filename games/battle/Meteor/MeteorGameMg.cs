using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// The meteor shower: two dinosaurs with 6 lives each dodge meteors that strike random spots in waves, larger and quicker
/// as time passes; the first dinosaur out of lives falls and loses.
/// </summary>
public sealed class MeteorGameMg : RunnerGameMg
{
    /// <summary>Lives each dinosaur starts with.</summary>
    public const int StartLives = 6;

    /// <summary>How far inside the box's side and top edges meteors may strike, in box units.</summary>
    public const float StrikeInsetX = 60,
        StrikeInsetY = 80;

    /// <summary>The shortest pause before a wave, and the range of the gaps between its meteors, in seconds.</summary>
    public const float MinPause = 0.2f,
        MinGap = 0.05f,
        MaxGap = 0.3f;

    /// <summary>The running game's manager; dinosaurs and meteors reach it here.</summary>
    public static MeteorGameMg? Instance { get; private set; }

    public required DinosaurBoxMg mRedRoleMg { get; init; }

    public override RunnerMg RedRunner => mRedRoleMg;

    /// <summary>A meteor.</summary>
    public required Func<Node> boomPrefab { get; init; }

    /// <summary>The clip of every blast.</summary>
    public required Clip? blastClip { get; init; }

    public List<Node> bulletList = [];

    /// <summary>The wave clock: seconds since the game was made, the countdown included.</summary>
    public float GameRunTime { get; private set; }

    /// <summary>The strike area's half-width and half-height, in box units.</summary>
    public float maxX = 560,
        maxY = 1100;

    /// <summary>The wave sequence, from the first round's start.</summary>
    internal Sequence? waves;

    public override void InitData()
    {
        Instance = this;
        var size = GetBoxSize();
        maxY = size.Y / 2 - StrikeInsetY;
        maxX = size.X / 2 - StrikeInsetX;
        SetScore(StartLives, true);
        SetScore(StartLives, false);
    }

    public override void InitView() { }

    public override void GameStart() => waves ??= Run(CreateBoom());

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update() => GameRunTime += Time.DeltaTime;

    /// <summary>A wave by the wave clock: its meteors as a range [min, max), and the longest pause before it in seconds.</summary>
    public static (int min, int max, float pause) WaveAt(float t) =>
        t switch
        {
            <= 10 => (1, 2, 5),
            <= 20 => (1, 3, 3.5f),
            <= 30 => (1, 4, 2),
            <= 45 => (1, 5, 1.5f),
            <= 60 => (2, 8, 1),
            _ => (3, 10, 0.6f),
        };

    /// <summary>Waves until the match ends: a pause, then a few meteors a moment apart; a wave under way is completed.</summary>
    IEnumerator CreateBoom()
    {
        var random = Scene!.Random;
        while (!isGameEndIn)
        {
            var (min, max, pause) = WaveAt(GameRunTime);
            float p = random.Range(MinPause, pause);
            int n = random.Range(min, max);
            yield return Wait.Seconds(p);
            for (int i = 0; i < n; i++)
            {
                yield return Wait.Seconds(random.Range(MinGap, MaxGap));
                AddBoom();
            }
        }
    }

    /// <summary>A meteor from the pool at a random spot of the strike area.</summary>
    public void AddBoom()
    {
        var random = Scene!.Random;
        var point = new Vector2(random.Range(-maxX, maxX), random.Range(-maxY, maxY));
        GameUtils.CreatePool(gameBoxRt, ref bulletList, boomPrefab).Require<MeteorBoomMg>().Init(point);
    }

    /// <summary>The meteor nearest to a point, live or not; the earlier in the pool among equals.</summary>
    public MeteorBoomMg? GetBulletDistMin(Vector2 rolePoint)
    {
        MeteorBoomMg? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var b in bulletList)
        {
            if (b.IsDestroyed || !b.Active)
                continue;
            float d = Vector2.Distance(b.Position, rolePoint);
            if (d < best)
            {
                best = d;
                nearest = b.Require<MeteorBoomMg>();
            }
        }
        return nearest;
    }

    public void PlaySound() => PlayClip(blastClip);
}
