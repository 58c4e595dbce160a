using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The home's game list: one tile per catalogue entry, made one a frame once the catalogue is ready.</summary>
public sealed class GameListMg : Component
{
    public required Func<GameNameMg> gameItemPrefab { get; init; }

    /// <summary>Says that there is no game to show, in place of the tiles, when the catalogue could not be read.</summary>
    public required Label unreadableText { get; init; }

    /// <summary>What the list says when the catalogue could not be read: only a damaged installation lacks it.</summary>
    public const string UnreadableCatalogue = "The list of games could not be read. Installing Halfsies again brings it back.";

    public readonly List<GameNameMg> mGameNameList = [];

    /// <summary>Raised when the last tile has been made.</summary>
    public event Action? loadCallback;

    bool subscribed;

    ShellServices Services =>
        (Node.GetInParents<UIMg>() ?? throw new InvalidOperationException("The game list is not under a dialog manager.")).Services;

    protected override void Start()
    {
        unreadableText.Node.Active = false;
        if (Services.Catalogue.IsLoaded)
            Init();
        else if (Services.Catalogue.GameInfoLangSetEnd)
            ShowUnreadable();
        else
        {
            Services.Catalogue.InitEndAfter += Init;
            subscribed = true;
        }
    }

    protected override void OnDisable()
    {
        if (subscribed)
            Services.Catalogue.InitEndAfter -= Init;
        subscribed = false;
    }

    public void Init()
    {
        mGameNameList.Clear();
        Run(Build());
    }

    IEnumerator Build()
    {
        yield return null;
        var entries = Services.Catalogue.Entries;
        int count = entries.Count;
        if (count == 0)
            ShowUnreadable();
        else
            unreadableText.Node.Active = false;
        yield return null;
        for (int i = 0; i < count; i++)
        {
            var tile = gameItemPrefab();
            Node.Add(tile.Node);
            tile.Node.Scale = System.Numerics.Vector2.One;
            tile.Init(entries[i].GamePrefabName);
            if (i == count - 1)
                loadCallback?.Invoke();
            mGameNameList.Add(tile);
            yield return null;
        }
    }

    void ShowUnreadable()
    {
        unreadableText.Text = Services.Texts()?.HomeUnreadable is { Length: > 0 } text ? text : UnreadableCatalogue;
        unreadableText.Node.Active = true;
    }
}
