using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>A spinning dart: it turns while the round runs.</summary>
public sealed class NinjaObstacleDartMg : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed { get; init; } = 600;

    protected override void Update()
    {
        if (NinjaEscapeGameMg.Instance is { Play.IsGameStart: true })
            Node.Rotation += rotationSpeed * Time.DeltaTime;
    }
}
