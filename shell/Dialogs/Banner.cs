using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// A game's banner pictures are templates: the tile's (named like the game) and the card's (the name with "Big").
/// Each is built around its centre inside a frame of the size here, and clipped to it.
/// </summary>
public static class Banner
{
    /// <summary>The home tile's picture, in canvas units.</summary>
    public static readonly Vector2 TileSize = new(400, 320);

    /// <summary>The game card's picture, in canvas units.</summary>
    public static readonly Vector2 BigSize = new(900, 540);

    /// <summary>The root of a banner: a node of the size that clips what is drawn in it.</summary>
    public static Node Frame(Vector2 size)
    {
        var root = new Node("banner") { Size = size };
        root.Add(new Mask { CornerRadius = 24 });
        return root;
    }
}
