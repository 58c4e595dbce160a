using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>The board shake that a hit gives the battle games: one second of snapped, fading jolts.</summary>
public static class BoardShake
{
    /// <summary>How long the board shakes, in seconds.</summary>
    public const float Seconds = 1;

    /// <summary>The largest jolt, in box units.</summary>
    public const float Strength = 20;

    /// <summary>Swings a second.</summary>
    public const int Vibrato = 10;

    /// <summary>How far each swing strays from straight back across, in degrees.</summary>
    public const float Randomness = 50;

    /// <summary>Shakes the board's anchored position; it comes back to rest where it was.</summary>
    public static Tween Shake(Node board) => board.ShakePosition(Seconds, Strength, Vibrato, Randomness, snapping: true, fadeOut: true);
}
