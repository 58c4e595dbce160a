using SkiaSharp;

namespace Halfsies.Engine;

/// <summary>
/// Rebuilds a reused path in place. Skia's path builder makes a new path object for every shape, and a frame must not allocate,
/// so drawables keep one mutable path each and edit it through these.
/// </summary>
static class Paths
{
#pragma warning disable CS0618 // the in-place editing calls are kept on purpose, see above
    public static void Rewind(SKPath p) => p.Rewind();

    public static void MoveTo(SKPath p, float x, float y) => p.MoveTo(x, y);

    public static void LineTo(SKPath p, float x, float y) => p.LineTo(x, y);

    public static void ArcTo(SKPath p, SKRect oval, float startDegrees, float sweepDegrees) =>
        p.ArcTo(oval, startDegrees, sweepDegrees, false);

    public static void Close(SKPath p) => p.Close();
#pragma warning restore CS0618
}
