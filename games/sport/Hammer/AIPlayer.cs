using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hammer;

/// <summary>
/// The computer striker: at each of its turns it picks a target score by strength (exactly 100, 90 to 98, or 10 to 88) and
/// strikes when the needle reads it, or when its patience of 2.5 to 3.5 seconds runs out.
/// </summary>
public sealed class AIPlayer : IDisposable
{
    /// <summary>The least and most patience, in seconds.</summary>
    public const float MinWait = 2.5f,
        MaxWait = 3.5f;

    /// <summary>The target bands, (low, high); a high of −1 means exactly low.</summary>
    public static readonly (int low, int high)[] score = [(100, -1), (90, 99), (10, 89)];

    /// <summary>Each band's chance in per cent, by strength: easy, normal, hard.</summary>
    static readonly float[][] ranges =
    [
        [5, 15, 80],
        [10, 30, 60],
        [20, 40, 40],
    ];

    readonly Needle mNeedle;
    readonly Rng random;
    readonly Func<double> now;

    public float[] scoreRange { get; }

    public double startTime { get; private set; }
    public float maxTime { get; private set; }
    public int targetScore { get; private set; }
    public bool listener { get; private set; }

    /// <summary>The strike.</summary>
    public event Action? OnClick;

    public AIPlayer(int strength, Needle needle, Rng random, Func<double> now)
    {
        scoreRange = ranges[Math.Clamp(strength, 0, 2)];
        mNeedle = needle;
        this.random = random;
        this.now = now;
        listener = false;
        mNeedle.OnUpdate += Update;
    }

    public void Dispose() => mNeedle.OnUpdate -= Update;

    /// <summary>Chooses a target and starts waiting for it.</summary>
    public void Execute()
    {
        maxTime = random.Range(MinWait, MaxWait);
        startTime = now();
        float r = random.Value() * 100;
        int band = score.Length - 1;
        for (int i = 0; i < scoreRange.Length; i++)
        {
            if (r < scoreRange[i])
            {
                band = i;
                break;
            }
            r -= scoreRange[i];
        }
        SetTargetScore(band);
        listener = true;
    }

    public void SetTargetScore(int band)
    {
        var (low, high) = score[band];
        targetScore = high == -1 ? low : low + (int)(random.Value() * (high - low));
    }

    void Update()
    {
        if (!listener)
            return;
        if (now() - startTime >= maxTime || targetScore == Needle.ScoreOf(mNeedle.Proc))
        {
            listener = false;
            OnClick?.Invoke();
        }
    }
}
