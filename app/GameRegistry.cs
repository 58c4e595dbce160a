using System.Reflection;
using System.Runtime.CompilerServices;
using Halfsies.Engine;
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

    /// <summary>The skinned games' own skin pictures, by template name, which the skin lottery shows.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<Picture>> Skins => BattleGames.Skins;

    /// <summary>
    /// Synthesises the clips of every game: each game keeps them in static fields, made when its sound class is first
    /// touched, which would otherwise be the moment the game opens. Safe on a worker thread: a game opened meanwhile
    /// waits for its own clips only.
    /// </summary>
    public static void WarmSounds()
    {
        foreach (var assembly in Assemblies)
        foreach (var type in assembly.GetTypes())
            if (type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Any(HoldsClips))
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    static bool HoldsClips(FieldInfo field) =>
        !field.IsLiteral && (typeof(Clip).IsAssignableFrom(field.FieldType) || typeof(IEnumerable<Clip>).IsAssignableFrom(field.FieldType));

    /// <summary>The families' assemblies, which carry the games' pictures and sounds.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [.. Games.Concat(Banners).Select(t => t.Build.Method.DeclaringType?.Assembly).OfType<Assembly>().Distinct()];

    /// <summary>The game's template by its exact name, or none.</summary>
    public static NodeTemplate? Find(string name) => Games.FirstOrDefault(g => g.Name == name);
}
