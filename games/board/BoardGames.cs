/*
 * Registers the board family as two lists of templates, each pairing a name with a builder. The
 * game entries hand over their Build methods without calling them, so filling the lists builds no
 * game. Both lists are filled once, when the class is initialised, and can't be reassigned
 * afterwards.
 */
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>The board family: each game's template, and its two banners (the tile's and the big one, named with "Big").</summary>
public static class BoardGames
{
    /// <summary>
    /// A new game needs its entry here and its two banners in the list below; nothing in this class
    /// checks that the lists match.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Games { get; } =
    [
        new(HorseRacingGame.Name, HorseRacingGame.Build),
        new(ClapHandsGame.Name, ClapHandsGame.Build),
        new(CatGame.Name, CatGame.Build),
        new(FoodieGame.Name, FoodieGame.Build),
        new(MusicGame.Name, MusicGame.Build),
        new(CountFishGame.Name, CountFishGame.Build),
        new(AnswerGame.Name, AnswerGame.Build),
        new(FlopGame.Name, FlopGame.Build),
        new(WhackamoleGame.Name, WhackamoleGame.Build),
        new(TicTacToe.ConnectionGame.Name, TicTacToe.ConnectionGame.Build),
        new(Monopoly.MonopolyGame.Name, Monopoly.MonopolyGame.Build),
    ];

    /// <summary>
    /// Reads each banner property once and keeps the template it returned.
    /// </summary>
    public static IReadOnlyList<NodeTemplate> Banners { get; } =
    [
        HorseBanner.Tile,
        HorseBanner.Big,
        ClapBanner.Tile,
        ClapBanner.Big,
        CatBanner.Tile,
        CatBanner.Big,
        FoodieBanner.Tile,
        FoodieBanner.Big,
        MusicBanner.Tile,
        MusicBanner.Big,
        CountFishBanner.Tile,
        CountFishBanner.Big,
        AnswerBanner.Tile,
        AnswerBanner.Big,
        FlopBanner.Tile,
        FlopBanner.Big,
        WhackamoleBanner.Tile,
        WhackamoleBanner.Big,
        TicTacToe.ConnectionBanner.Tile,
        TicTacToe.ConnectionBanner.Big,
        Monopoly.MonopolyBanner.Tile,
        Monopoly.MonopolyBanner.Big,
    ];
}
