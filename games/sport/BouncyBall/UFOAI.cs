using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>
/// The computer's predictor: whenever the ball changes course toward blue, it works out where the straight path meets the
/// saucer's line and, if that lies within reach and its strength's chance allows, sends the saucer there.
/// </summary>
public sealed class UFOAI
{
    /// <summary>How far out, as a share of the given width, the predictor trusts its prediction.</summary>
    public const float TrustShare = 1.3f;

    public Ball mBall { get; }
    public UFO mUFO { get; }

    /// <summary>The strength, 0 to 2.</summary>
    public int AILevel { get; }

    /// <summary>The half-width within which the predictor trusts its prediction, canvas units.</summary>
    public float LineSize { get; }

    /// <summary>The chance in percent, by strength, that a prediction is taken.</summary>
    public IReadOnlyList<int> rangeData { get; } = [75, 85, 95];

    readonly Rng random;

    public UFOAI(Ball ball, UFO ufo, int level, float lineSize, Rng random)
    {
        mBall = ball;
        mUFO = ufo;
        AILevel = Math.Clamp(level, 0, 2);
        LineSize = TrustShare * lineSize;
        this.random = random;
        ball.OnDirChanged += Predict;
    }

    /// <summary>Stops listening to the ball.</summary>
    public void Detach() => mBall.OnDirChanged -= Predict;

    /// <summary>Where the straight path through a point along a direction crosses the height <paramref name="vectorY"/>.</summary>
    public static float VectorX(Vector2 dir, Vector2 point, float vectorY) => point.X - dir.X / dir.Y * (point.Y - vectorY);

    /// <summary>Takes a new target when the ball heads toward blue and its straight path meets the saucer's line within reach.</summary>
    public void Predict()
    {
        var dir = mBall.RunDir;
        if (dir.Y <= 0)
            return;
        float x = VectorX(dir, mBall.Node.Position, mUFO.rectTrans.Position.Y);
        if (x < -LineSize || x > LineSize)
            return;
        if (random.Range(0f, 100f) > rangeData[AILevel])
            return;
        mUFO.SetTarGetPosX(x);
    }
}
