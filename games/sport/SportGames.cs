using Halfsies.Games.Sport.Hockey;
using Halfsies.Games.Sport.PingPong;
using Halfsies.Shell;

namespace Halfsies.Games.Sport;

/// <summary>The sport family: each game's template, and its two banners (the tile's and the big one, named with "Big").</summary>
public static class SportGames
{
    public static IReadOnlyList<NodeTemplate> Games { get; } =
    [new(HockeyGame.Name, HockeyGame.Build), new(PingPongGame.Name, PingPongGame.Build)];

    public static IReadOnlyList<NodeTemplate> Banners { get; } =
    [
        new(HockeyGame.Name, HockeyBanners.Tile),
        new(HockeyGame.Name + "Big", HockeyBanners.Big),
        new(PingPongGame.Name, PingPongBanners.Tile),
        new(PingPongGame.Name + "Big", PingPongBanners.Big),
    ];
}
