using System.Collections;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Shell;

/// <summary>The home list's content: builds one tile per catalogue entry, one a frame, once the catalogue is ready.</summary>
public sealed class GameListMg : Component
{
    /// <summary>Tiles in a row.</summary>
    public const int Columns = 2;

    /// <summary>Room a tile takes across and down, in canvas units.</summary>
    public static readonly Vector2 Cell = new(500, 560);

    /// <summary>Room above the first row and below the last, in canvas units.</summary>
    public const float Margin = 36;

    public required Func<Node> gameItemPrefab { get; init; }

    public required ShellServices Services { get; init; }

    public List<GameNameMg> mGameNameList { get; } = [];

    /// <summary>Raised when the last tile has been made.</summary>
    public Action? loadCallback;

    bool subscribed;

    protected override void OnEnable()
    {
        if (mGameNameList.Count > 0 || subscribed)
            return;
        if (Services.Catalogue.GameInfoList != null && Services.Catalogue.GameInfoLangSetEnd)
            Init();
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
        var list = Services.Catalogue.GameInfoList ?? [];
        int count = list.Count;
        yield return null;
        for (int i = 0; i < count; i++)
        {
            var tile = gameItemPrefab();
            int row = i / Columns,
                column = i % Columns;
            tile.Scale = Vector2.One;
            tile.Anchor = new(0.5f, 1);
            tile.Position = new((column - (Columns - 1) / 2f) * Cell.X, -Margin - Cell.Y / 2 - row * Cell.Y);
            Node.Height = Margin * 2 + (row + 1) * Cell.Y;
            Node.Add(tile);
            var mg = tile.Require<GameNameMg>();
            mg.Init(list[i].GamePrefabName);
            if (i == count - 1)
                loadCallback?.Invoke();
            mGameNameList.Add(mg);
            yield return null;
        }
    }
}
