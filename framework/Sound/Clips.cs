using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Sound clips by resource path ("Sound/bg", "Sound/game_sound_tap"). Each is a recipe, synthesised on first load and then kept.
/// </summary>
public static class Clips
{
    static readonly Dictionary<string, Func<Clip>> recipes = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Clip> made = new(StringComparer.Ordinal);
    static readonly object gate = new();

    static Clips() => InterfaceSounds.Register();

    public static void Register(string path, Func<Clip> recipe)
    {
        lock (gate)
        {
            recipes[path] = recipe;
            made.Remove(path);
        }
    }

    public static bool Contains(string path)
    {
        lock (gate)
            return recipes.ContainsKey(path);
    }

    /// <summary>The clip at a path, made now if it wasn't yet; null when no recipe has that path.</summary>
    public static Clip? Load(string path)
    {
        Func<Clip>? recipe;
        lock (gate)
        {
            if (made.TryGetValue(path, out var clip))
                return clip;
            if (!recipes.TryGetValue(path, out recipe))
                return null;
        }
        var fresh = recipe();
        lock (gate)
            made[path] = fresh;
        return fresh;
    }

    /// <summary>Makes every registered clip, for a loading screen to do ahead of play (safe on a worker thread).</summary>
    public static void Warm()
    {
        string[] paths;
        lock (gate)
            paths = [.. recipes.Keys];
        foreach (var p in paths)
            Load(p);
    }
}
