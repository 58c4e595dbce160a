using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>Pictures more than one board game uses.</summary>
static class BoardArt
{
    /// <summary>The gold star of a score pill.</summary>
    public static readonly Picture Star = Picture.Load(typeof(BoardArt).Assembly, "Shared/art/star");
}
