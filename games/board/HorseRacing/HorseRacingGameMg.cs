using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// The horse race: two horses gallop round one oval at one pace; a tap inside the gold target scores 5, a tap outside stops
/// the horse for half a second. Targets narrow as the 30-second clock runs down; the higher score wins.
/// Positions are in the track box <see cref="runwayBoxRt"/>, y up.
/// </summary>
public sealed class HorseRacingGameMg : GamePrefabBaseMg
{
    /// <summary>Points a score is worth.</summary>
    public const int ScorePoints = 5;

    /// <summary>The straights' distance from the middle, in box units, whatever the half circles' radius.</summary>
    public const float StraightX = 339;

    /// <summary>The half circles' centres lie this far above and below the middle, in box units.</summary>
    public const float BendCentreY = 299;

    /// <summary>The running manager; the horses reach the track and the target through it.</summary>
    public static HorseRacingGameMg? Instance { get; private set; }

    /// <summary>Points per full circle of the two half circles.</summary>
    public int circlePointNum = 40;

    /// <summary>Radius of the half circles, in box units.</summary>
    public float runwayCircleR = 339;

    /// <summary>Length of each straight, in box units.</summary>
    public float runwayRectL = 598;

    /// <summary>The track's length, worked out at set-up.</summary>
    public float runwayLength;

    public readonly List<Vector2> runwayPointList = [];

    /// <summary>The track indices that count as inside the current target.</summary>
    public readonly List<int> tragetRangeList = [];

    /// <summary>The current target's centre index.</summary>
    public int tragetIndex;

    /// <summary>Seconds played, counted only while a round runs.</summary>
    public float gameTime;

    /// <summary>Seconds left on the clock.</summary>
    public float gameAllTime = 30;

    /// <summary>The clock: it shows the seconds left, and warns in the last ten.</summary>
    public required MatchClock timeTxt { get; init; }
    public required TragetShowMg mTragetMg { get; init; }
    public required Node runwayBoxRt { get; init; }

    /// <summary>Where red's and blue's floating score text starts.</summary>
    public required Node redRt { get; init; }

    public required Node blueRt { get; init; }

    /// <summary>The floating "+5", carrying a <see cref="SoureTextMg"/>.</summary>
    public required Func<Node> soureTextPrefab { get; init; }

    /// <summary>The gallop, kept going while a horse runs.</summary>
    public required Clip gallopClip { get; init; }

    /// <summary>Kept from the first design of the race, which left hoof prints; nothing fills or reads them.</summary>
    public readonly List<Node> FoodProintList = [];

    public Func<Node>? footPrintPrefab { get; init; }

    public override void InitData()
    {
        Instance = this;
        OnRunwayPoint();
        runwayLength = 2 * MathF.PI * runwayCircleR + 2 * runwayRectL;
        timeTxt.Left = gameAllTime;
    }

    public override void InitView() { }

    public override void GameStart()
    {
        Run(Clock());
        ShowTraget();
    }

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (Play.IsGameStart)
            gameTime += Time.DeltaTime;
    }

    /// <summary>Builds the 60-point track, clockwise from the left straight just above the finish line.</summary>
    void OnRunwayPoint()
    {
        runwayPointList.Clear();
        int n = circlePointNum;
        float r = runwayCircleR;
        int stepDegrees = 360 / n;
        var lowerArc = new List<Vector2>();
        var upperArc = new List<Vector2>();
        for (int i = 0; i < n; i++)
        {
            float theta = -stepDegrees * i;
            float rad = theta * Maths.Deg2Rad;
            bool lower = MathF.Abs(theta) <= 180;
            var p = new Vector2(r * MathF.Cos(rad), r * MathF.Sin(rad) + (lower ? -BendCentreY : BendCentreY));
            (lower ? lowerArc : upperArc).Add(p);
        }
        upperArc.Insert(0, new(-r, BendCentreY));
        upperArc.Add(new(r, BendCentreY));

        float half = runwayRectL / 2;
        int k = (int)MathF.Floor(half / (r * stepDegrees * MathF.PI / 180));
        float spacing = half / k;
        var leftUp = new List<Vector2>();
        var rightDownContinued = new List<Vector2>();
        for (int j = 0; j < k; j++)
        {
            leftUp.Add(new(-StraightX, spacing * j));
            rightDownContinued.Add(new(StraightX, -spacing * j));
        }
        var rightDown = leftUp.Select(p => p with { X = StraightX }).Reverse().ToList();
        var leftUpContinued = rightDownContinued.Select(p => p with { X = -StraightX }).Reverse().ToList();

        var first = leftUp.Concat(upperArc).Concat(rightDown).Skip(1);
        var second = rightDownContinued.Concat(lowerArc).Concat(leftUpContinued).Skip(1);
        runwayPointList.AddRange(first.Concat(second));
        mTragetMg.track = runwayPointList;
    }

    /// <summary>The clock: a second off every second of play; at zero the match ends.</summary>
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
        }
        GameEnd();
    }

    /// <summary>A second clock; nothing in the game starts it.</summary>
    public void onDjs() => Run(Clock());

    /// <summary>Draws a new target anywhere on the track, narrower as the match goes on.</summary>
    public void ShowTraget()
    {
        var rng = Scene!.Random;
        int i = rng.Range(0, runwayPointList.Count);
        var (min, max) = HalfWidthRange(gameTime);
        int n = gameTime < 1 ? 15 : (int)MathF.Ceiling(rng.Range(min, max));
        SetTraget(i, n);
    }

    /// <summary>
    /// The target around a centre index: 2n - 1 indices count as inside, and the arc is drawn one point further on each side.
    /// </summary>
    public void SetTraget(int i, int n)
    {
        tragetRangeList.Clear();
        int count = runwayPointList.Count;
        tragetIndex = i;
        tragetRangeList.Add(i);
        for (int j = 1; j < n; j++)
        {
            tragetRangeList.Add(i - j < 0 ? i - j + count : i - j);
            tragetRangeList.Add(i + j >= count ? i + j - count : i + j);
        }
        int first = i - n < 0 ? i - n + TragetShowMg.TrackPoints : i - n;
        int end = i + n > TragetShowMg.TrackPoints ? i + n - TragetShowMg.TrackPoints : i + n;
        mTragetMg.OnShow(first, end);
    }

    /// <summary>The target's half-width in track points, drawn from this range by the seconds played.</summary>
    public static (float min, float max) HalfWidthRange(float played) =>
        played switch
        {
            < 6 => (4.5f, 15),
            < 15 => (3, 12),
            < 24 => (6, 12),
            _ => (1.5f, 6),
        };

    /// <summary>Whether a track index is inside the target; when it is, the next target is drawn at once.</summary>
    public bool IsTraget(int roleIndex)
    {
        if (!tragetRangeList.Contains(roleIndex))
            return false;
        ShowTraget();
        return true;
    }

    /// <summary>Five points to a side, with its floating "+5"; a score never ends the match.</summary>
    public void OnGarde(bool red)
    {
        ShowSoureText(red);
        int now = Math.Max(0, (red ? GardeVal : GardeEnemyVal) + ScorePoints);
        SetScore(now, red);
    }

    public void ShowSoureText(bool red)
    {
        var text = soureTextPrefab();
        runwayBoxRt.Add(text);
        text.Position = (red ? redRt : blueRt).Position;
        text.Require<SoureTextMg>().OnShow(red);
    }

    /// <summary>Kept from the first design of the race, which marked the track; it draws nothing.</summary>
    public void CreateImg(Vector2 point, int index, Color colour) { }

    /// <summary>Kept from the first design of the race, which left hoof prints; it leaves none.</summary>
    public void AddFootPrint(Vector2 point, float angles) { }

    /// <summary>The gallop, once, unless it is sounding already.</summary>
    public void PlaySound()
    {
        var audio = Scene!.Audio;
        if (ConfigData.IsSound && !audio.IsPlaying(gallopClip))
            audio.Play(gallopClip);
    }
}
