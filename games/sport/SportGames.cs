/*
 * Registers the sport games as two static lists of name and builder pairs, filled once when the
 * class is first used. Both lists take their names from the same game constants, so a game and its
 * banners stay matched when a constant changes. To add a game, put one entry in Games and a Tile
 * and Big pair in Banners; nothing here checks that the two lists agree.
 */
using Halfsies.Games.Sport.Archery;
using Halfsies.Games.Sport.Billiards;
using Halfsies.Games.Sport.BouncyBall;
using Halfsies.Games.Sport.Football;
using Halfsies.Games.Sport.Hammer;
using Halfsies.Games.Sport.Hockey;
using Halfsies.Games.Sport.Knife;
using Halfsies.Games.Sport.Pinball;
using Halfsies.Games.Sport.PingPong;
using Halfsies.Games.Sport.Shoot;
using Halfsies.Games.Sport.SuperMiners;
using Halfsies.Shell;

namespace Halfsies.Games.Sport;

/// <summary>The sport family: each game's template, and its two banners (the tile's and the big one, named with "Big").</summary>
public static class SportGames
{
    /// <summary>
    /// The builders are handed over uncalled: SuperMinersGame.Build, for one, makes its node tree
    /// only when its template is run, not while this list is filled.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Games { get; } =
    [
        new(HockeyGame.Name, HockeyGame.Build),
        new(PingPongGame.Name, PingPongGame.Build),
        new(KnifeGame.Name, KnifeGame.Build),
        new(BouncyBallGame.Name, BouncyBallGame.Build),
        new(HammerGame.Name, HammerGame.Build),
        new(ShootGame.Name, ShootGame.Build),
        new(SuperMinersGame.Name, SuperMinersGame.Build),
        new(PinballGame.Name, PinballGame.Build),
        new(BilliardsGame.Name, BilliardsGame.Build),
        new(ArcheryGame.Name, ArcheryGame.Build),
        new(FootballGame.Name, FootballGame.Build),
    ];

    /// <summary>
    /// The "Big" suffix alone tells a game's two banners apart, so SuperMinersGame gives
    /// "SuperMinersGame" and "SuperMinersGameBig". Leaving it off would give two entries the same
    /// name.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Banners { get; } =
    [
        new(HockeyGame.Name, HockeyBanners.Tile),
        new(HockeyGame.Name + "Big", HockeyBanners.Big),
        new(PingPongGame.Name, PingPongBanners.Tile),
        new(PingPongGame.Name + "Big", PingPongBanners.Big),
        new(KnifeGame.Name, KnifeBanners.Tile),
        new(KnifeGame.Name + "Big", KnifeBanners.Big),
        new(BouncyBallGame.Name, BouncyBallBanners.Tile),
        new(BouncyBallGame.Name + "Big", BouncyBallBanners.Big),
        new(HammerGame.Name, HammerBanners.Tile),
        new(HammerGame.Name + "Big", HammerBanners.Big),
        new(ShootGame.Name, ShootBanners.Tile),
        new(ShootGame.Name + "Big", ShootBanners.Big),
        new(SuperMinersGame.Name, SuperMinersBanners.Tile),
        new(SuperMinersGame.Name + "Big", SuperMinersBanners.Big),
        new(PinballGame.Name, PinballBanners.Tile),
        new(PinballGame.Name + "Big", PinballBanners.Big),
        new(BilliardsGame.Name, BilliardsBanners.Tile),
        new(BilliardsGame.Name + "Big", BilliardsBanners.Big),
        new(ArcheryGame.Name, ArcheryBanners.Tile),
        new(ArcheryGame.Name + "Big", ArcheryBanners.Big),
        new(FootballGame.Name, FootballBanners.Tile),
        new(FootballGame.Name + "Big", FootballBanners.Big),
    ];
}
