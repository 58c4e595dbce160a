using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Sport.Billiards;

/// <summary>
/// Eight-ball for two on one table: red owns the seven red balls, blue the seven blue ones, and the black decides it.
/// A shooter keeps the table while each shot pots one of their own colour without a foul (potting the cue ball, or
/// touching the other colour first). Every potted colour ball scores for its owner, whoever shot it. When the black drops
/// the match ends at once: a side with all seven wins, red first when both have them, and otherwise the shooter loses.
/// Positions are the table's, in its units with the centre at (0, 0) and red's end below.
/// </summary>
public sealed class BilliardsGameMg : GamePrefabBaseMg
{
    /// <summary>The running manager of the scene on this thread.</summary>
    public static BilliardsGameMg? Instance => current;

    [ThreadStatic]
    static BilliardsGameMg? current;

    /// <summary>Balls of a colour on the table; all of them potted wins the black.</summary>
    public const int BallsPerSide = 7;

    /// <summary>Slower than this, in world units a second, a ball is stopped and counts as at rest.</summary>
    public const float RestSpeed = 0.1f;

    /// <summary>Seconds between the checks for a table at rest after a shot.</summary>
    public const float RestCheckSeconds = 1;

    /// <summary>How far a ball's shadow lies from its centre, table units.</summary>
    public const float ShadowDistance = 20;

    /// <summary>The banners' resting height, hidden past the screen's edge; their seconds out and back; the background's change.</summary>
    public const float BannerRestY = Scene.CanvasHeight / 2 + 370,
        BannerSeconds = 0.5f,
        ColourSeconds = 1;

    public static readonly Color redColor = new(245 / 255f, 164 / 255f, 159 / 255f);
    public static readonly Color blueColor = new(159 / 255f, 205 / 255f, 245 / 255f);

    /// <summary>The rack, in the order the points are dealt out before shuffling; the apex sits apart.</summary>
    public static readonly Vector2[] RackPoints =
    [
        new(0, 500),
        new(80, 500),
        new(-80, 500),
        new(160, 500),
        new(-160, 500),
        new(40, 430),
        new(-40, 430),
        new(120, 430),
        new(-120, 430),
        new(0, 360),
        new(80, 360),
        new(-80, 360),
        new(40, 290),
        new(-40, 290),
    ];

    public static readonly Vector2 BlackSpot = new(0, 360),
        Apex = new(0, 220);

    /// <summary>The drawn table, which shrinks while a player aims.</summary>
    public required Node gameBoxRt { get; init; }

    /// <summary>What the drawn table shows, held so that the drawn table's position is the point it shrinks about.</summary>
    public required Node feltRt { get; init; }

    /// <summary>The table the balls roll on, never scaled, lying under the drawn one.</summary>
    public required Node tableRt { get; init; }

    public required CueBallMg mCueBallMg { get; init; }
    public required Func<Node> ballPrefab { get; init; }
    public required Shape bgImg { get; init; }
    public required Node redBoxRt { get; init; }
    public required Node blueBoxRt { get; init; }
    public required IReadOnlyList<Clip> clipList { get; init; }

    /// <summary>Shown as a ball drops, at its pocket in the drawn table; optional so that a bare table still plays.</summary>
    public Action<Vector2, ECueBallType>? dropEffect { get; init; }

    public readonly List<BilliardsBallMg> mBallMgList = [];
    public readonly List<Vector2> ballPointList = [];

    public bool IsRedGame { get; private set; }
    public bool IsJoinBall { get; set; }
    public bool IsFoul { get; set; }
    public bool IsBallRun { get; set; }
    public float onBallRunTime;

    Tween? bannerTween,
        colourTween;

    public override void InitData()
    {
        current = this;
        IsBallRun = false;
        BilliardsLayers.Apply(Scene!.Physics);
        // Red breaks, so only red's keys show before the first shot.
        if (Keys != null)
            Keys.ActiveSide = Side.Red;
        InitPoint();
    }

    public override void InitView() { }

    public override void GameStart() => RefreshGame(false);

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        bannerTween?.Kill();
        colourTween?.Kill();
        if (Scene is { } scene)
            BilliardsLayers.Restore(scene.Physics);
        if (current == this)
            current = null;
    }

    /// <summary>Racks the fifteen balls: black in the middle, a red at the apex, the rest dealt at random; the cue ball last.</summary>
    public void InitPoint()
    {
        foreach (var ball in mBallMgList)
            if (ball != mCueBallMg && !ball.ballRt.IsDestroyed)
                ball.ballRt.Destroy();
        mBallMgList.Clear();
        ballPointList.Clear();
        var points = ListUtils.Instance.RandomSortList(RackPoints, Random);
        int centre = points.FindIndex(p => Vector2.Distance(p, BlackSpot) < 5);
        (points[0], points[centre]) = (points[centre], points[0]);
        points.Add(Apex);
        ballPointList.AddRange(points);
        for (int i = 0; i < ballPointList.Count; i++)
        {
            var node = tableRt.Add(ballPrefab());
            var ball = node.Require<BilliardsBallMg>();
            var type =
                i == 0 ? ECueBallType.Black8
                : i <= BallsPerSide ? ECueBallType.BlueBall
                : ECueBallType.RedBall;
            ball.Init(type, ballPointList[i]);
            mBallMgList.Add(ball);
        }
        mBallMgList.Add(mCueBallMg);
    }

    /// <summary>Starts a turn: the same shooter after a good shot, else the other; the banner sweeps in and the background turns.</summary>
    public void RefreshGame(bool isWin)
    {
        if (!isWin)
            IsRedGame = !IsRedGame;
        onBallRunTime = 0;
        IsJoinBall = false;
        IsFoul = false;
        bannerTween?.Kill();
        colourTween?.Kill();
        redBoxRt.Position = new(0, -BannerRestY);
        blueBoxRt.Position = new(0, BannerRestY);
        var banner = IsRedGame ? redBoxRt : blueBoxRt;
        var rest = banner.Position;
        bannerTween = banner.MoveTo(Vector2.Zero, BannerSeconds).Then(() => bannerTween = banner.MoveTo(rest, BannerSeconds));
        var side = IsRedGame ? Side.Red : Side.Blue;
        if (Keys != null)
            Keys.ActiveSide = side;
        colourTween = bgImg.ColorTo(IsRedGame ? redColor : blueColor, ColourSeconds).Then(() => BeginShot(side));
    }

    void BeginShot(Side side)
    {
        mCueBallMg.IsShoot = true;
        mCueBallMg.PlaceCursor(side);
        if (!IsRedGame && IsAi)
            mCueBallMg.OnAi();
    }

    protected override void Update()
    {
        if (!Play.IsGameStart || !IsBallRun)
            return;
        onBallRunTime += Time.DeltaTime;
        if (onBallRunTime <= RestCheckSeconds)
            return;
        onBallRunTime = 0;
        foreach (var ball in mBallMgList)
            if (!ball.IsDestroyed && ball.BallState != ECueBallState.Idle)
                return;
        IsBallRun = false;
        RefreshGame(!IsFoul && IsJoinBall);
    }

    /// <summary>The ball watch: shadows follow each ball's turn, slow balls are stopped, the rest count as rolling.</summary>
    protected override void LateUpdate()
    {
        if (!Play.IsGameStart)
            return;
        foreach (var ball in mBallMgList)
        {
            if (ball.IsDestroyed)
                continue;
            float a = (ball.ballRt.Rotation + 90) * Maths.Deg2Rad;
            ball.shadowRt.Position = ShadowDistance * new Vector2(MathF.Cos(a), MathF.Sin(a));
            if (ball.BallState == ECueBallState.remove)
                continue;
            if (ball.rb2d.Velocity.Length() < RestSpeed)
            {
                ball.rb2d.Velocity = Vector2.Zero;
                ball.rb2d.AngularVelocity = 0;
                ball.BallState = ECueBallState.Idle;
            }
            else
                ball.BallState = ECueBallState.Run;
        }
    }

    /// <summary>One more potted ball for the owner of that colour.</summary>
    public void OnGarde(bool isRedWin) => OnGardeBase(isRedWin);

    /// <summary>The cue ball dropped: the whole table stops at once and the cue ball goes back to its spot.</summary>
    public void OnCueBallJoin()
    {
        foreach (var ball in mBallMgList)
            if (!ball.IsDestroyed)
                ball.rb2d.Velocity = Vector2.Zero;
        mCueBallMg.RefreshCueBall();
    }

    /// <summary>Scores a ball that has shrunk away into a pocket.</summary>
    public void OnBallDropped(BilliardsBallMg ball)
    {
        if (isGameEndIn)
            return;
        dropEffect?.Invoke(ball.ballRt.Position, ball.ballType);
        switch (ball.ballType)
        {
            case ECueBallType.CueBall:
                IsFoul = true;
                OnCueBallJoin();
                ball.PlaySound(ESoundClip.foul);
                break;
            case ECueBallType.Black8:
                GameEnd();
                break;
            default:
                bool red = ball.ballType == ECueBallType.RedBall;
                OnGarde(red);
                if (red == IsRedGame)
                    IsJoinBall = true;
                break;
        }
    }

    public Clip? GetAudioClip(ESoundClip name) => clipList.FirstOrDefault(c => c.Name == name.ToString());

    /// <summary>The black dropped: seven potted wins, red first; otherwise the shooter loses.</summary>
    public override void GameEnd()
    {
        if (isGameEndIn)
            return;
        isGameEndIn = true;
        GameEndCallback();
        Play.IsGameStart = false;
        var game = Node;
        Host?.GameEnd(
            RedWins(GardeVal, GardeEnemyVal, IsRedGame),
            () =>
            {
                if (!game.IsDestroyed)
                    game.Destroy();
            }
        );
    }

    /// <summary>Who takes the match when the black drops.</summary>
    public static bool RedWins(int red, int blue, bool redShooting) => red >= BallsPerSide || (blue < BallsPerSide && !redShooting);

    /// <summary>Makes the drawn table shrink about a table point from now on; it is shown at full size meanwhile.</summary>
    public void ShrinkAbout(Vector2 tablePoint)
    {
        gameBoxRt.KillTweens();
        gameBoxRt.Scale = Vector2.One;
        gameBoxRt.Position = tablePoint;
        feltRt.Position = -tablePoint;
    }

    /// <summary>A table point as the drawn, shrinking table shows it on screen.</summary>
    public Vector2 DrawnScreen(Vector2 tablePoint) => Scene.WorldToScreen(feltRt.ToWorld(tablePoint));

    /// <summary>A world point of the rolling table as the drawn table shows it on screen.</summary>
    public Vector2 DrawnScreenOfWorld(Vector2 world) => DrawnScreen(tableRt.ToLocal(world));
}
