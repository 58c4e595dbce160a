using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>
/// One thing a game could leave behind, read off the scene. Counts are leftovers when they grew;
/// settings (<paramref name="AnyChange"/>) when they changed at all.
/// </summary>
public sealed record LeftoverProbe(string What, Func<GameBoxMg, double> Read, bool AnyChange = false);

/// <summary>The readings of every probe at one moment.</summary>
public sealed class SceneCensus(IReadOnlyDictionary<string, double> readings)
{
    public IReadOnlyDictionary<string, double> Readings { get; } = readings;

    public double this[string what] => Readings[what];
}

public sealed partial class GameBoxMg
{
    SceneCensus? censusAtAdd;

    /// <summary>
    /// What the leftover check reads. Other parts of the program may add theirs when the scene is built.
    /// </summary>
    public List<LeftoverProbe> LeftoverProbes { get; } =
    [
        new("nodes", h => CountNodes(h.Scene!.Root, h.Ui.Node)),
        new("timers", h => h.Scene!.Timers.Count),
        new("sequences", h => h.Scene!.Sequences.Count),
        new("awaits", h => h.Scene!.Awaits.Count),
        new("round-start subscribers", h => h.Play.StartSubscriberCount),
        new("sound sources", h => h.Scene!.Audio.SourceCount),
        new("bodies", h => h.Scene!.Physics.BodyCount),
        new("tweens", h => h.Scene!.Tweens.Count),
        new("gravity x", h => h.Scene!.Physics.Gravity.X, AnyChange: true),
        new("gravity y", h => h.Scene!.Physics.Gravity.Y, AnyChange: true),
        new("frame rate", h => h.Scene!.Runner?.FrameRate ?? h.Scene.Clock.FrameRate, AnyChange: true),
    ];

    /// <summary>The readings taken just before the last game was made.</summary>
    public SceneCensus? CensusBeforeGame => censusAtAdd;

    /// <summary>Reads every probe now.</summary>
    public SceneCensus TakeCensus() => new(LeftoverProbes.ToDictionary(p => p.What, p => p.Read(this)));

    /// <summary>
    /// What the last game left behind, one line each; empty when clean. Compares with <paramref name="before"/>, a census taken
    /// in the same state (the home screen settled, say); without one, only with what the host knows by itself: an empty play box,
    /// no round-start subscriber, and the frame rate and sounds as they were when the game was made.
    /// </summary>
    public IReadOnlyList<string> Leftovers(SceneCensus? before = null)
    {
        var found = new List<string>();
        bool hosting = hosted is { IsDestroyed: false };
        if (!hosting)
        {
            foreach (var child in Box2DGo.Children)
                if (!child.IsDestroyed)
                    found.Add($"node '{child.Name}' left in the play box");
            if (Play.StartSubscriberCount > 0)
                found.Add($"{Play.StartSubscriberCount} round-start subscribers with no game");
        }
        var baseline = before ?? censusAtAdd;
        if (baseline == null)
            return found;
        foreach (var probe in LeftoverProbes)
        {
            if (!baseline.Readings.TryGetValue(probe.What, out var was))
                continue;
            if (before == null && !probe.AnyChange && probe.What != "sound sources")
                continue;
            double now = probe.Read(this);
            if (probe.AnyChange ? now != was : now > was)
                found.Add($"{probe.What}: {was} before, {now} now");
        }
        return found;
    }

    /// <summary>Live nodes of the scene, leaving out one subtree (the dialogs, which come and go).</summary>
    static int CountNodes(Node node, Node skip)
    {
        if (node == skip || node.IsDestroyed)
            return 0;
        int n = 1;
        foreach (var child in node.Children)
            n += CountNodes(child, skip);
        return n;
    }
}
