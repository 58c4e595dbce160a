using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>A strip of clouds streaming down the sky; its pattern repeats every <see cref="Period"/>, so its jump back is not seen.</summary>
public sealed class BirdCloudMg : Component
{
    /// <summary>How far the strip runs before it jumps back, in box units.</summary>
    public const float Period = 2698;

    public Node cloudRt => Node;

    /// <summary>Speed down the screen, in box units a second.</summary>
    public int speed { get; init; } = 1000;

    BirdGameMg? Game => BirdGameMg.Instance;

    protected override void Start() => Move();

    protected override void Update()
    {
        if (Game is { IsGameStart: true })
            Move();
    }

    void Move()
    {
        cloudRt.Y -= speed * Time.DeltaTime;
        if (cloudRt.Y <= -Period)
            cloudRt.Position = System.Numerics.Vector2.Zero;
    }
}
