using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Makes objects from the templates under "Prefabs/".</summary>
public sealed class LoadPrefabs
{
    public const string Folder = "Prefabs/";

    static LoadPrefabs? _Instance;

    public static LoadPrefabs Instance => _Instance ??= new LoadPrefabs();

    /// <summary>Builds the template "Prefabs/" + prefabsPathAndName at the root of the current scene; null when there is no such template.</summary>
    public Node? GetLoadPrefab(string prefabsPathAndName)
    {
        var made = Templates.Create(Folder + prefabsPathAndName);
        if (made != null)
            Platform.CurrentScene()?.Root.Add(made);
        return made;
    }
}
