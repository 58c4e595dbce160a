using Halfsies.Games.Battle;
using Halfsies.Games.Board;
using Halfsies.Games.Race;
using Halfsies.Games.Sport;
using Halfsies.Shell;

namespace Halfsies.App;

/// <summary>Every game of the collection, family by family, and their banners.</summary>
public static class GameRegistry
{
    public static IReadOnlyList<NodeTemplate> Games { get; } =
    [.. BattleGames.Games, .. RaceGames.Games, .. SportGames.Games, .. BoardGames.Games];

    public static IReadOnlyList<NodeTemplate> Banners { get; } =
    [.. BattleGames.Banners, .. RaceGames.Banners, .. SportGames.Banners, .. BoardGames.Banners];

    /// <summary>The game's template by its exact name, or none.</summary>
    public static NodeTemplate? Find(string name) => Games.FirstOrDefault(g => g.Name == name);
}
