using System.Collections;
using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>
/// The ball. It flies in straight lines: from a stroke to a landing point in the other half, where it bounces and flies on
/// toward a second target <see cref="reboundDist"/> further; the other side must strike it in between. Its height is faked
/// by its scale and its shadow's. Positions are its box's in the table's box.
/// </summary>
public sealed class PingPongBallMg : Component
{
    /// <summary>Half the table's width and length, in table units.</summary>
    public const float TableHalfWidth = 370,
        TableHalfLength = 640;

    /// <summary>Where the server's ball waits, above or below the net.</summary>
    public const float ServeY = 430;

    /// <summary>How close to a target counts as arriving, in table units.</summary>
    public const float ArriveDistance = 30;

    /// <summary>Beyond these the ball has left the play area, in table units.</summary>
    public const float OutY = 1500,
        OutX = 900;

    /// <summary>The shadow's offset when the ball lies on the table, in table units.</summary>
    public const float ShadowRestX = 60;

    /// <summary>Seconds from the end of a point to the next serve.</summary>
    public const float NextServeSeconds = 1;

    /// <summary>Flight speed: two people, the computer's easy, normal and hard, and hell mode, in table units a second.</summary>
    public const float PartnerSpeed = 1500,
        HellSpeed = 2200;

    public static readonly float[] AiSpeeds = [1200, 1400, 1600];

    /// <summary>Seconds a flash shows.</summary>
    public const float FlashSeconds = 0.2f;

    public required Node boxRt { get; init; }
    public required Node ballRt { get; init; }
    public required Node shadowTf { get; init; }
    public required Trail trailRenderer { get; init; }
    public required IReadOnlyList<Clip> audioClipList { get; init; }
    public required Node aniGoRed { get; init; }
    public required Node aniGoBlue { get; init; }
    public required Node aniGoTable { get; init; }

    public float speed = 1000;
    public float shadowMaxOffset = 150;
    public float reboundDist = 1000;
    public float scaleSmall = 0.3f;

    public EBallType BallType { get; set; }
    public EBallState BallState { get; set; }
    public Vector2 BeginPoint { get; set; }
    public Vector2 TragetPointBegin { get; set; }
    public Vector2 TragetPoint { get; set; }

    public float speedX,
        speedY;

    /// <summary>The current flight's direction angle, in radians (see <see cref="OnSpeed"/> for its sense).</summary>
    public float offsetRad;

    /// <summary>The height arc's phase, in radians, and its rate, in radians a second.</summary>
    public float rad,
        radGain;

    Audio audioSource => Scene!.Audio;

    PingPongGameMg Game => PingPongGameMg.Instance ?? throw new InvalidOperationException("No table tennis game is running.");

    Vector2 Position
    {
        get => boxRt.Position;
        set => boxRt.Position = value;
    }

    float ArcEnd => MathF.PI - MathF.Asin(1 - scaleSmall);

    protected override void Start()
    {
        trailRenderer.Emitting = false;
        var play = Game.Play;
        speed =
            play.IsHellMode ? HellSpeed
            : Game.IsAi ? AiSpeeds[Math.Clamp((int)play.gameMode, 0, 2)]
            : PartnerSpeed;
    }

    /// <summary>Sets up a serve: the ball waits at the server's point, on the table.</summary>
    public void Init()
    {
        var game = Game;
        if (BallType == EBallType.redHit)
            game.InitAiRacketPoint();
        BallType = EBallType.Idle;
        BallState = EBallState.Idle;
        float rest = 1 - scaleSmall;
        ballRt.Scale = new(rest, rest);
        shadowTf.Scale = Vector2.One;
        int n = (int)MathF.Ceiling((game.GardeVal + game.GardeEnemyVal + 1) * 0.5f);
        bool redServes = n % 2 == 1;
        Position = new(0, redServes ? -ServeY : ServeY);
        game.RefreshGame(redServes);
        shadowTf.Position = new(ShadowRestX, 0);
        trailRenderer.Emitting = true;
        PublicUtils.Instance.ClearTrailRenderPoint(boxRt);
    }

    /// <summary>A racket struck the ball; <paramref name="xOff"/> is the computer's aim, 0 for a person.</summary>
    public void OnHit(bool red, float xOff)
    {
        if (BallState is not (EBallState.Idle or EBallState.Rebound))
            return;
        var game = Game;
        if (red)
        {
            BallType = EBallType.redHit;
            game.mRacketMgBlue.OnIfAi();
            showAni(EBallAniName.red);
        }
        else
        {
            BallType = EBallType.blueHit;
            game.InitAiRacketPoint();
            showAni(EBallAniName.blue);
        }
        BallState = EBallState.Hit;
        BeginPoint = Position;
        game.AiServe = false;
        OnTragetPoint(BeginPoint, xOff);
        PlayAni(EBallSoundName.hit);
    }

    void OnTragetPoint(Vector2 beginPoint, float xOff)
    {
        var target = beginPoint;
        bool red = BallType == EBallType.redHit;
        if (BallType is EBallType.redHit or EBallType.blueHit)
        {
            float fall = Game.ballFallY;
            if (BallState is EBallState.Idle or EBallState.Hit)
            {
                int r = Random.Range(-20, 20);
                target =
                    red ? new Vector2(beginPoint.X, fall)
                    : xOff == 0 ? new Vector2(r, -fall)
                    : new Vector2(beginPoint.X + xOff, -fall);
            }
            else
            {
                var along = reboundDist * new Vector2(MathF.Cos(offsetRad), MathF.Sin(offsetRad));
                target = red ? beginPoint + along : beginPoint - along;
            }
        }
        TragetPointBegin = target;
        UpdateTragetPoint(0, 0);
    }

    /// <summary>Moves the target from its unadjusted point (the striker's swing) and re-aims the ball; a stroke always lands on the table.</summary>
    public void UpdateTragetPoint(float _x, float _y)
    {
        var target = TragetPointBegin + new Vector2(_x, _y);
        if (BallState == EBallState.Hit)
        {
            if (target.X > TableHalfWidth)
                target.X = Random.Range(220f, 320f);
            else if (target.X < -TableHalfWidth)
                target.X = Random.Range(-320f, -220f);
            float reach = Game.ballFallY + 150;
            target.Y = Math.Clamp(target.Y, -reach, reach);
        }
        TragetPoint = target;
        OnSpeed();
        if (BallType == EBallType.redHit)
        {
            int k = Random.Range(100, 200);
            Game.AiRacketPoint = TragetPoint + k * new Vector2(MathF.Cos(offsetRad), MathF.Sin(offsetRad));
        }
    }

    void OnSpeed()
    {
        var p = Position;
        if (BallType == EBallType.blueHit)
        {
            offsetRad = MathUtil.Instance.get2PointAngleX(TragetPoint, p);
            speedX = -speed * MathF.Cos(offsetRad);
            speedY = -speed * MathF.Sin(offsetRad);
        }
        else
        {
            offsetRad = MathUtil.Instance.get2PointAngleX(p, TragetPoint);
            speedX = speed * MathF.Cos(offsetRad);
            speedY = speed * MathF.Sin(offsetRad);
        }
        GetScaleGain((int)MathF.Round(Vector2.Distance(p, TragetPoint), MidpointRounding.ToEven));
    }

    void GetScaleGain(int dist)
    {
        rad = MathF.Asin(Math.Clamp(ballRt.Scale.X, -1, 1));
        float seconds = dist / speed;
        radGain = seconds > 0 ? (ArcEnd - rad) / seconds : 0;
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        float dt = Time.DeltaTime;
        if (BallType is EBallType.redHit or EBallType.blueHit)
        {
            var p = Position;
            var step = new Vector2(speedX, speedY) * dt;
            float before = Vector2.Distance(p, TragetPoint);
            // A fast frame can carry the ball past the target: reaching or passing it both count as arriving.
            if (step.Length() >= before - ArriveDistance)
            {
                Position = TragetPoint;
                Arrive();
            }
            else
                Position = p + step;
        }
        var at = Position;
        if (MathF.Abs(at.Y) >= OutY || MathF.Abs(at.X) >= OutX)
            OnEnd(BallType == EBallType.redHit);
        else
            StepArc(dt);
    }

    void Arrive()
    {
        if (BallState == EBallState.Rebound)
            OnEnd(BallType == EBallType.redHit);
        else if (BallState == EBallState.Hit)
        {
            var p = TragetPoint;
            if (MathF.Abs(p.X) > TableHalfWidth || MathF.Abs(p.Y) > TableHalfLength)
                OnEnd(BallType == EBallType.blueHit);
            else
            {
                PlayAni(EBallSoundName.rebound);
                showAni(EBallAniName.table);
                BallState = EBallState.Rebound;
                OnTragetPoint(Position, 0);
            }
        }
    }

    void StepArc(float dt)
    {
        if (BallState == EBallState.Idle || rad >= ArcEnd)
            return;
        rad += radGain * dt;
        float s = MathF.Sin(MathF.Min(rad, ArcEnd));
        ballRt.Scale = new(s, s);
        float shadow = 2 - s - scaleSmall;
        shadowTf.Scale = new(shadow, shadow);
        shadowTf.Position = new(shadowMaxOffset / scaleSmall * (1 - shadow) + ShadowRestX, shadowTf.Position.Y);
    }

    /// <summary>The point is over, won by <paramref name="red"/>; the next serve comes a second later.</summary>
    public void OnEnd(bool red)
    {
        if (BallState == EBallState.fail)
            return;
        BallState = EBallState.fail;
        Game.OnGarde(red);
        Run(NextServe());
    }

    IEnumerator NextServe()
    {
        yield return Wait.Seconds(NextServeSeconds);
        trailRenderer.Emitting = false;
        Init();
    }

    public void PlayAni(EBallSoundName name)
    {
        if (!ConfigData.IsSound)
            return;
        string wanted = name.ToString();
        foreach (var clip in audioClipList)
            if (clip.Name == wanted)
            {
                audioSource.Play(clip);
                return;
            }
    }

    public void showAni(EBallAniName name)
    {
        var flash = name switch
        {
            EBallAniName.red => aniGoRed,
            EBallAniName.blue => aniGoBlue,
            _ => aniGoTable,
        };
        flash.Position = Position;
        flash.Active = true;
        After(
            FlashSeconds,
            () =>
            {
                aniGoRed.Active = false;
                aniGoBlue.Active = false;
                aniGoTable.Active = false;
            }
        );
    }
}
