using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Object templates by name: each is a function that builds a fresh, detached tree.</summary>
public static class Templates
{
    static readonly Dictionary<string, Func<Node>> byName = new(StringComparer.Ordinal);

    public static void Register(string name, Func<Node> build) => byName[name] = build;

    public static bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>A new tree from the named template, or null when no template has that name.</summary>
    public static Node? Create(string name) => byName.TryGetValue(name, out var build) ? build() : null;
}
