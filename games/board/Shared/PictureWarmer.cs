using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// Reads a game's later pictures one a frame from its start, while the countdown runs, so that the first cross, mood or card
/// face of a match does not stall the frame that shows it.
/// </summary>
public sealed class PictureWarmer : Component
{
    public required IReadOnlyList<Picture> pictures { get; init; }

    int next;

    protected override void Update()
    {
        if (next >= pictures.Count)
        {
            Enabled = false;
            return;
        }
        // Reading the size parses the picture.
        _ = pictures[next++].Size;
    }
}
