using System.Collections;
using System.Reflection;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Games.Battle;
using Halfsies.Games.Board;
using Halfsies.Games.Race;
using Halfsies.Games.Sport;
using Halfsies.Shell;

namespace Halfsies.Games.Tests;

/// <summary>
/// Every clip that the games and the shell synthesise, found as the static clips and clip lists of their sound classes, each under
/// the name of the class that holds it ("Archery.Sounds", "Battle.SnakeSounds").
/// </summary>
public static class GameClips
{
    /// <summary>Clips at least this long, in seconds, are music or loops, which are mixed under the effects and measured apart.</summary>
    public const double MusicSeconds = 2.5;

    static IReadOnlyList<(string owner, Clip clip)>? all;

    public static IReadOnlyList<(string owner, Clip clip)> All => all ??= Find();

    /// <summary>Short clips that loop under the play as a soft bed, like the runners' patter, and so are mixed with the music.</summary>
    static readonly HashSet<string> Beds = ["ninja_sound_run", "roadwar_run"];

    public static bool IsMusic(Clip clip) => clip.Seconds >= MusicSeconds || Beds.Contains(clip.Name);

    static IReadOnlyList<(string owner, Clip clip)> Find()
    {
        var assemblies = new[]
        {
            typeof(BattleGames).Assembly,
            typeof(RaceGames).Assembly,
            typeof(SportGames).Assembly,
            typeof(BoardGames).Assembly,
            typeof(ShellSounds).Assembly,
        };
        var seen = new HashSet<Clip>(ReferenceEqualityComparer.Instance);
        var found = new List<(string, Clip)>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters))
        {
            string owner = $"{type.Namespace?.Split('.')[^1]}.{type.Name}";
            const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // Properties first: a lazy property fills the field behind it.
            var values = type.GetProperties(statics)
                .Where(p => p.GetIndexParameters().Length == 0 && HoldsClips(p.PropertyType))
                .Select(p => p.GetValue(null))
                .Concat(type.GetFields(statics).Where(f => HoldsClips(f.FieldType)).Select(f => f.GetValue(null)))
                .ToList();
            foreach (var value in values)
            foreach (var clip in Clips(value))
                if (seen.Add(clip))
                    found.Add((owner, clip));
        }
        var tap = Halfsies.Framework.Clips.Load(InterfaceSounds.Path(ESoundName.game_sound_tap));
        if (tap != null && seen.Add(tap))
            found.Add(("Sound.InterfaceSounds", tap));
        return found;
    }

    static bool HoldsClips(Type t) => t == typeof(Clip) || typeof(IEnumerable<Clip>).IsAssignableFrom(t);

    static IEnumerable<Clip> Clips(object? value) =>
        value switch
        {
            Clip c => [c],
            IEnumerable e => e.OfType<Clip>(),
            _ => [],
        };
}
