using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport;

/// <summary>A side's piece on a banner, caught in a pose: where it stands, how it is turned and how large it is drawn.</summary>
public static class BannerPiece
{
    /// <summary>Adds a node named for the side and the piece ("redRacket", "blueUFO") to the banner, posed.</summary>
    public static Node Pose(Node banner, Side side, string piece, Vector2 at, float turn, float scale) =>
        banner.Add(
            new Node((side == Side.Red ? "red" : "blue") + piece)
            {
                Position = at,
                Rotation = turn,
                Scale = new(scale),
            }
        );
}
