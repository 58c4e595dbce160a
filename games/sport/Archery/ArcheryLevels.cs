using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Archery;

/// <summary>
/// The board's maps: target layouts of 8 to 14 discs within reach of its pivot, none touching another, and the ways it turns.
/// Places are canvas units on the unturned board.
/// </summary>
public static class ArcheryLevels
{
    /// <summary>A full turn's seconds, and a quarter turn's back and forth.</summary>
    public const float SpinSeconds = 6,
        SwaySeconds = 2;

    /// <remarks>No disc of a still board stands on the left of the pivot's line, where the exit button is.</remarks>
    public static IReadOnlyList<LevelVessel> Layouts() =>
        [
            Layout(Ring(8, 300, 22.5f)),
            Layout(Ring(6, 340, 30), Ring(3, 130, 90)),
            Layout([Vector2.Zero], Ring(4, 170, 0), Ring(4, 340, 45)),
            Layout(Grid(3, 200), [new(0, 380), new(0, -380)]),
            Layout(Ring(10, 360, 18), Ring(4, 150, 45)),
            Layout([Vector2.Zero], Ring(6, 180, 0), Ring(6, 360, 30)),
            Layout([Vector2.Zero], Ring(4, 180, 45), Ring(4, 360, 45)),
            Layout(Arc(6, 340, 200, 340), Arc(4, 340, 45, 135), Ring(3, 120, 90)),
        ];

    public static IReadOnlyList<LevelVessel> Rotations() =>
        [
            new() { RoType = RotateType.None },
            new()
            {
                RoType = RotateType.Always,
                Angle = new(0, 360),
                AngleTime = SpinSeconds,
            },
            new()
            {
                RoType = RotateType.Loop,
                Angle = new(0, 90),
                AngleTime = SwaySeconds,
                Curve = Curve.EaseInOut(0, 0, 1, 1),
            },
        ];

    static LevelVessel Layout(params Vector2[][] parts) => new() { ItemsAnchorPos = [.. parts.SelectMany(p => p)] };

    /// <summary><paramref name="n"/> places evenly round a circle, the first <paramref name="phase"/> degrees from the right.</summary>
    static Vector2[] Ring(int n, float radius, float phase) =>
        [
            .. Enumerable
                .Range(0, n)
                .Select(i =>
                {
                    float a = (phase + i * 360f / n) * MathF.PI / 180;
                    return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                }),
        ];

    /// <summary>A square grid of <paramref name="n"/> by <paramref name="n"/> places about the pivot.</summary>
    static Vector2[] Grid(int n, float step) =>
        [.. Enumerable.Range(0, n * n).Select(i => new Vector2(i % n - (n - 1) / 2f, i / n - (n - 1) / 2f) * step)];

    /// <summary><paramref name="n"/> places along an arc from one angle to another, in degrees.</summary>
    static Vector2[] Arc(int n, float radius, float from, float to) =>
        [
            .. Enumerable
                .Range(0, n)
                .Select(i =>
                {
                    float a = (from + (to - from) * i / (n - 1)) * MathF.PI / 180;
                    return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                }),
        ];
}
