/*
 * Gathers the battle games into three fixed tables that other code can list or look up without
 * naming each game. A game is a name paired with its build method, so filling the tables builds no
 * game scene; that happens when a template's builder is called. The skin table is keyed by the
 * same name constants as the game list, so a game's template name also finds its skins. The tables
 * are filled once, when the class is initialised, and are exposed read-only.
 */
using Halfsies.Engine;
using Halfsies.Games.Battle.BrawlHeroes;
using Halfsies.Games.Battle.CarParty;
using Halfsies.Shell;

namespace Halfsies.Games.Battle;

/// <summary>The battle family: each game's template, and its two banners (the tile's and the big one, named with "Big").</summary>
public static class BattleGames
{
    /// <summary>
    /// The method groups are passed uncalled. A new game needs its entry here and its two banners
    /// in the banner list below.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Games { get; } =
    [
        new(TankGame.Name, TankGame.Build),
        new(OnlyOneGame.Name, OnlyOneGame.Build),
        new(MeteorGame.Name, MeteorGame.Build),
        new(BrickGame.Name, BrickGame.Build),
        new(SnowballGame.Name, SnowballGame.Build),
        new(BombGame.Name, BombGame.Build),
        new(BlackHoleGame.Name, BlackHoleGame.Build),
        new(BattleRoyaleGame.Name, BattleRoyaleGame.Build),
        new(BullfightGame.Name, BullfightGame.Build),
        new(CatchAnimalsGame.Name, CatchAnimalsGame.Build),
        new(BrushWarGame.Name, BrushWarGame.Build),
        new(FightGame.Name, FightGame.Build),
        new(JavelinKingGame.Name, JavelinKingGame.Build),
        new(CarPartyGame.Name, CarPartyGame.Build),
        new(BrawlHeroesGame.Name, BrawlHeroesGame.Build),
        new(SnakeGame.Name, SnakeGame.Build),
    ];

    /// <summary>The six skin pictures of each game that dresses red in a won skin, by the game's template name.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<Picture>> Skins { get; } =
        new Dictionary<string, IReadOnlyList<Picture>>
        {
            [JavelinKingGame.Name] = JavelinKingGame.SkinCards,
            [BrawlHeroesGame.Name] = BrawlHeroesArt.Skins,
        };

    /// <summary>
    /// Pairs follow the order of the game list, tile before big: the game at index i has its
    /// banners at 2i and 2i + 1, so BattleRoyaleGame at 7 has 14 and 15.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Banners { get; } =
    [
        TankBanner.Tile,
        TankBanner.Big,
        OnlyOneBanner.Tile,
        OnlyOneBanner.Big,
        MeteorBanner.Tile,
        MeteorBanner.Big,
        BrickBanner.Tile,
        BrickBanner.Big,
        SnowballBanner.Tile,
        SnowballBanner.Big,
        BombBanner.Tile,
        BombBanner.Big,
        BlackHoleBanner.Tile,
        BlackHoleBanner.Big,
        BattleRoyaleBanner.Tile,
        BattleRoyaleBanner.Big,
        BullfightBanner.Tile,
        BullfightBanner.Big,
        CatchAnimalsBanner.Tile,
        CatchAnimalsBanner.Big,
        BrushWarBanner.Tile,
        BrushWarBanner.Big,
        FightBanner.Tile,
        FightBanner.Big,
        JavelinKingBanner.Tile,
        JavelinKingBanner.Big,
        CarPartyBanner.Tile,
        CarPartyBanner.Big,
        BrawlHeroesBanner.Tile,
        BrawlHeroesBanner.Big,
        SnakeBanner.Tile,
        SnakeBanner.Big,
    ];
}
