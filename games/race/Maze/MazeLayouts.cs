using System.Numerics;

namespace Halfsies.Games.Race;

/// <summary>
/// The three mazes in playing order. The computer's waypoints and the starts belong to these layouts: every leg between two
/// waypoints runs clear of the walls, and each fish lies on its maze's last waypoint.
/// </summary>
public static class MazeLayouts
{
    /// <summary>Up the right-hand lane, across the top, down the middle and round the bottom to the fish in the far corner.</summary>
    public static readonly MazeLayout Glacier = new(
        [
            "#########",
            "#       #",
            "# #####g#",
            "#     # #",
            "# ### # #",
            "#x  # # #",
            "### # # #",
            "#   # # #",
            "# ### ###",
            "#x# # g #",
            "### ### #",
            "#       #",
            "### ### #",
            "#  x  # #",
            "####### #",
            "#F      #",
            "#########",
        ],
        [],
        [(new(100, -300), new(300, -300))]
    );

    /// <summary>Down the left-hand lane and up the right, then through the middle's pockets to the fish in the heart.</summary>
    public static readonly MazeLayout Crevasse = new(
        [
            "#########",
            "#       #",
            "# #######",
            "# #x#   #",
            "# # # # #",
            "# #   # #",
            "# # ### #",
            "# #   # #",
            "# #g### #",
            "# # #F# #",
            "# # # #g#",
            "# #   # #",
            "# ##### #",
            "# #x    #",
            "# ### # #",
            "#       #",
            "#########",
        ],
        [],
        [(new(100, -500), new(300, -500))]
    );

    /// <summary>A wide hall at the top, a loop round the right and back up the left lane to a fish behind a cut corner.</summary>
    public static readonly MazeLayout Iceberg = new(
        [
            "#########",
            "#x    #x#",
            "# #   # #",
            "# #     #",
            "###   # #",
            "#F    # #",
            "#   #g###",
            "#   #   #",
            "### ### #",
            "# # #   #",
            "# # ### #",
            "#x# #   #",
            "# # # ###",
            "#   # #x#",
            "###g# # #",
            "#       #",
            "#########",
        ],
        [
            // The corner between the fish's hall and the hall above is cut back, so that the last slanted leg clears it;
            // the gap left is too narrow for a penguin.
            (new(-200, 320), new(26, 180)),
            (new(-80, 200), new(180, 26)),
        ],
        [(new(-100, 500), new(100, 500))]
    );

    public static readonly IReadOnlyList<MazeLayout> All = [Glacier, Crevasse, Iceberg];
}
