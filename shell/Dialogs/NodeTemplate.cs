using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>A named template: a function that builds and wires a detached tree whose root carries the name.</summary>
public sealed record NodeTemplate(string Name, Func<Node> Build)
{
    /// <summary>Builds the tree, naming its root after the template.</summary>
    public Node Instantiate()
    {
        var root = Build();
        root.Name = Name;
        return root;
    }
}

/// <summary>
/// The registry of templates looked up by exact name: dialogs, games and the games' banner pictures
/// (a banner is named like its game, the large one with "Big" appended), and the skinned games' own skin pictures.
/// </summary>
public sealed class GameResourceMg
{
    public List<NodeTemplate> bannerSprList { get; } = [];
    public List<NodeTemplate> gamePrefabsList { get; } = [];
    public List<NodeTemplate> dialogList { get; } = [];

    /// <summary>A skinned game's six skin pictures in skin order, by the game's template name; the skin lottery shows them.</summary>
    public Dictionary<string, IReadOnlyList<Picture>> skinSprList { get; } = [];

    public IReadOnlyList<Picture>? GetSkinSpr(string gameName) => skinSprList.GetValueOrDefault(gameName);

    public NodeTemplate? GetBannerSpr(string bannerName, bool isBig) => Find(bannerSprList, isBig ? bannerName + "Big" : bannerName);

    public NodeTemplate? GetGamePrefab(string _name) => Find(gamePrefabsList, _name);

    public NodeTemplate? GetDialog(string _name) => Find(dialogList, _name);

    internal static NodeTemplate? Find(List<NodeTemplate> list, string name)
    {
        foreach (var t in list)
            if (t.Name == name)
                return t;
        return null;
    }
}
