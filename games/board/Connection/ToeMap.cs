using Halfsies.Engine;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>Lays out the grid's four lines and the nine cell boxes from the cell size, the line width and the gap.</summary>
public sealed class ToeMap : Component
{
    public required IReadOnlyList<Node> lineVers { get; init; }
    public required IReadOnlyList<Node> lineHors { get; init; }
    public required IReadOnlyList<Node> Items { get; init; }

    /// <summary>A cell's side, the grid line's width and the gap between them, in board units.</summary>
    public float ItemSize = 280,
        LineWidth = 16,
        ItemDis = 15;

    static readonly string[] ItemNames = [.. Enumerable.Range(0, 9).Select(i => "Item_" + i)];

    /// <summary>Laid out once on waking too, so that the first frame already shows the grid.</summary>
    protected override void Awake() => Update();

    protected override void Update()
    {
        if (lineVers.Count != 2 || lineHors.Count != 2 || Items.Count != 9)
            return;
        float s = ItemSize,
            l = LineWidth,
            d = ItemDis;
        float c = 3 * s + 4 * d + 2 * l;
        float b = s / 2 + d + l / 2;
        for (int k = 0; k < 2; k++)
        {
            lineVers[k].Size = new(l, c);
            lineVers[k].Position = new(k == 0 ? -b : b, 0);
            lineHors[k].Size = new(c, l);
            lineHors[k].Position = new(0, k == 0 ? -b : b);
        }
        float f = s + 2 * d + l;
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var item = Items[i * 3 + j];
            item.Name = ItemNames[i * 3 + j];
            item.Size = new(s, s);
            item.Position = new(f * i - f, f * j - f);
        }
    }
}
