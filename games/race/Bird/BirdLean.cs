using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>Leans a bird's picture into its sideways motion, and shows its dizzy face once it is hit; decoration only.</summary>
public sealed class BirdLean : Component
{
    /// <summary>The lean at full sideways speed, in degrees, and how quickly the picture follows (per second).</summary>
    const float LeanDegrees = 16,
        FollowRate = 12;

    public required BirdBoxMg bird { get; init; }

    /// <summary>The picture that leans.</summary>
    public required Node look { get; init; }

    public required Node dizzy { get; init; }

    float lastX;

    protected override void Start()
    {
        lastX = bird.birdBoxRt.X;
        bird.Hit += Hurt;
    }

    protected override void OnDestroy() => bird.Hit -= Hurt;

    protected override void LateUpdate()
    {
        float dx = bird.birdBoxRt.X - lastX;
        lastX = bird.birdBoxRt.X;
        float target =
            dx > 0 ? -LeanDegrees
            : dx < 0 ? LeanDegrees
            : 0;
        float k = MathF.Min(1, FollowRate * Time.DeltaTime);
        look.Rotation = Maths.DeltaAngle(0, look.Rotation) + (target - Maths.DeltaAngle(0, look.Rotation)) * k;
    }

    /// <summary>The bird was hit: its eyes spin.</summary>
    void Hurt() => dizzy.Active = true;
}
