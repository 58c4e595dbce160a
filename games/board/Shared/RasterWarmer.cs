using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// Draws a game's later pictures behind its backdrop in its first frames, at each size they will be shown, so that their
/// rasters are made as the game opens rather than in the frame of play that first shows them; then it hides its node.
/// </summary>
public sealed class RasterWarmer : Component
{
    /// <summary>Frames drawn before the row hides: the first is enough, a second covers a first frame that was not drawn.</summary>
    public const int DrawnFrames = 2;

    int frames;

    protected override void LateUpdate()
    {
        if (++frames > DrawnFrames)
            Node.Active = false;
    }

    /// <summary>Adds each picture at every scale given to a row; the warmer goes on the row, placed under the backdrop.</summary>
    public static void Add(Node row, IEnumerable<Picture> pictures, params IReadOnlyList<float> scales)
    {
        foreach (var picture in pictures)
        foreach (float scale in scales)
            row.Add(new Node("warm") { Scale = new(scale) }).Add(picture).Hittable = false;
    }
}
