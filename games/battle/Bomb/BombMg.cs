using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The bomb carried overhead, its fuse blinking faster as time runs out: every second at first, then every half and every fifth.</summary>
public sealed class BombMg : Component
{
    /// <summary>Below these fuse times, in seconds, the frames change every half and every fifth of a second.</summary>
    public const float HalfBlinkBelow = 10,
        FastBlinkBelow = 5;

    public const float HalfBlink = 0.5f,
        FastBlink = 0.2f;

    public required Sprite img { get; init; }
    public required IReadOnlyList<Picture> sprites { get; init; }

    public int showIndex;
    public float showTime;

    /// <summary>Seconds a frame shows; it only ever gets shorter.</summary>
    public float tableTime = 1;

    protected override void Update()
    {
        if (BombGameMg.Instance is not { } game)
            return;
        showTime += Time.DeltaTime;
        if (showTime < tableTime)
            return;
        if (game.LastTime < FastBlinkBelow)
            tableTime = FastBlink;
        else if (game.LastTime < HalfBlinkBelow)
            tableTime = HalfBlink;
        showIndex = (showIndex + 1) % sprites.Count;
        showTime = 0;
        img.Picture = sprites[showIndex];
    }
}
