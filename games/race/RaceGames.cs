/*
 * Gathers the race games and their banners into two fixed lists, filled once when the class is
 * initialised, so a new game needs an entry in the first and a pair in the second.
 */
using Halfsies.Games.Race.KanGaroo;
using Halfsies.Games.Race.River;
using Halfsies.Shell;

namespace Halfsies.Games.Race;

/// <summary>The race family: each game's template, and its two banners (the tile's and the big one, named with "Big").</summary>
public static class RaceGames
{
    /// <summary>
    /// Each Build is passed uncalled, so filling this list creates no game nodes.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Games { get; } =
    [
        new(MonkeyJumpingGame.Name, MonkeyJumpingGame.Build),
        new(BirdGame.Name, BirdGame.Build),
        new(CarGame.Name, CarGame.Build),
        new(RiverGame.Name, RiverGame.Build),
        new(MazeGame.Name, MazeGame.Build),
        new(SkyscraperGame.Name, SkyscraperGame.Build),
        new(NinjaEscapeGame.Name, NinjaEscapeGame.Build),
        new(RoadWarGame.Name, RoadWarGame.Build),
        new(KanGarooGame.Name, KanGarooGame.Build),
    ];

    /// <summary>
    /// The river's tile shares its game's name, "RiverGame", while its big banner is
    /// "RiverGameBig"; merging this list with the games would make a lookup by name ambiguous.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Banners { get; } =
    [
        MonkeyJumpingBanners.Tile,
        MonkeyJumpingBanners.Big,
        BirdBanners.Tile,
        BirdBanners.Big,
        CarBanners.Tile,
        CarBanners.Big,
        RiverBanners.Tile,
        RiverBanners.Big,
        MazeBanners.Tile,
        MazeBanners.Big,
        SkyscraperBanners.Tile,
        SkyscraperBanners.Big,
        NinjaEscapeBanners.Tile,
        NinjaEscapeBanners.Big,
        RoadWarBanners.Tile,
        RoadWarBanners.Big,
        KanGarooBanners.Tile,
        KanGarooBanners.Big,
    ];
}
