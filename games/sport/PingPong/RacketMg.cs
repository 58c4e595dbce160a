using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.PingPong;

/// <summary>
/// A racket: a person's follows their finger in their own half; it strikes the ball when its trigger meets the ball, and
/// its swing in the tenth of a second after a stroke moves where the ball lands. The computer's walks by itself (RacketAi.cs).
/// </summary>
public sealed partial class RacketMg : Component, ITriggerEnterHandler
{
    /// <summary>How long after a stroke the racket's movement still steers the ball, in seconds.</summary>
    public const float SwingSeconds = 0.1f;

    /// <summary>Swing rules: sideways movement that counts, a wild flick's size, chance and factor, in table units.</summary>
    public const float SwingDeadX = 40,
        FlickX = 600,
        FlickChance = 0.1f,
        FlickFactor = 1.2f;

    /// <summary>Swing rules: forward movement that counts and the largest shift, in table units.</summary>
    public const float SwingDeadY = 50,
        SwingMaxY = 200;

    /// <summary>The swing's scales: a shift grows with the movement over these, sideways and forward, in table units.</summary>
    public const float SwingScaleX = 200,
        SwingScaleY = 500;

    public Node racketRt => Node;

    /// <summary>The box touch points are expressed in: the table's.</summary>
    public required Node racketParentRt { get; init; }

    public required bool isRed { get; init; }

    public bool isAi;

    /// <summary>A person's racket keeps this far from the net, in table units.</summary>
    public int maxYDist = 250;

    public required PingPongBallMg mPingPongBox { get; init; }

    /// <summary>Least time between two strokes, in seconds.</summary>
    public float hitMaxTime = 1;

    /// <summary>Seconds of play since the last stroke.</summary>
    public float hitTime;

    /// <summary>Where the racket was at its last stroke.</summary>
    public Vector2 hitPoint;

    PingPongGameMg Game => PingPongGameMg.Instance ?? throw new InvalidOperationException("No table tennis game is running.");

    protected override void Start()
    {
        if (!isRed && Game.IsAi)
        {
            isAi = true;
            InitAi();
        }
    }

    /// <summary>Places the racket under a screen point, kept on its side of the net.</summary>
    public void SetPoint(Vector2 pos)
    {
        var p = racketParentRt.ToLocal(Scene.ScreenToWorld(pos));
        p.Y = isRed ? MathF.Min(p.Y, -maxYDist) : MathF.Max(p.Y, maxYDist);
        racketRt.Position = p;
    }

    public void onMouseClick(Vector2 pos, bool red)
    {
        if (red || (!isRed && !isAi))
            SetPoint(pos);
    }

    protected override void Update()
    {
        if (!Game.Play.IsGameStart)
            return;
        if (isAi)
            OnAiMove();
        hitTime += Time.DeltaTime;
        OnOffSet();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.Name.Contains("ballBox", StringComparison.Ordinal) || hitTime < hitMaxTime)
            return;
        float offset = isAi ? AiXBallPoint() : 0;
        mPingPongBox.OnHit(isRed, offset);
        RefreshAi();
        hitTime = 0;
        hitPoint = racketRt.Position;
    }

    /// <summary>The swing: while the ball is still this racket's, its movement since the stroke shifts the landing point.</summary>
    void OnOffSet()
    {
        if (hitTime >= SwingSeconds || mPingPongBox.BallType != (isRed ? EBallType.redHit : EBallType.blueHit))
            return;
        var shift = Swing(1 / SwingScaleX, 1 / SwingScaleY);
        mPingPongBox.UpdateTragetPoint(shift.X, shift.Y);
    }

    Vector2 Swing(float rateX, float rateY)
    {
        float ballX = mPingPongBox.boxRt.Position.X;
        float dx = racketRt.Position.X - hitPoint.X;
        if (MathF.Abs(dx + ballX) > PingPongBallMg.TableHalfWidth)
            dx = dx >= 0 ? PingPongBallMg.TableHalfWidth - ballX : -PingPongBallMg.TableHalfWidth - ballX;
        float dy = racketRt.Position.Y - hitPoint.Y;
        float b = PingPongBallMg.TableHalfLength - Game.ballFallY - 200;
        float c = isRed ? Math.Clamp(dy, 0, b) : Math.Clamp(dy, -b, 0);
        float f =
            MathF.Abs(dx) > FlickX && Random.Value() < FlickChance ? FlickFactor
            : MathF.Abs(dx) > SwingDeadX ? MathF.Abs(dx) * rateX
            : 0;
        float y = MathF.Abs(c) > SwingDeadY ? Math.Clamp(rateY * c * c, -SwingMaxY, SwingMaxY) : 0;
        return new(dx * f, y);
    }

    /// <summary>The x rule of the swing, with 1 / <paramref name="maxOffset"/> as its rate.</summary>
    public float OnOffSetDistX(float dist, float maxOffset) =>
        MathF.Abs(dist) > FlickX && Random.Value() < FlickChance ? dist * FlickFactor
        : MathF.Abs(dist) > SwingDeadX ? dist * MathF.Abs(dist) / maxOffset
        : 0;

    /// <summary>The y rule of the swing, with 1 / <paramref name="maxOffset"/> as its rate.</summary>
    public float OnOffSetDistY(float dist, float maxOffset) =>
        MathF.Abs(dist) > SwingDeadY ? Math.Clamp(dist * dist / maxOffset, -SwingMaxY, SwingMaxY) : 0;
}
