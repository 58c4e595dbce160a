using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// Lays the node's shown children out in cells from the top left: row by row with a number of columns, or column by column
/// with a number of rows. Each child is given the cell's size. With <see cref="FitContent"/> the node grows to hold every
/// cell, as a scroll view's content must; give such content a pivot on its top edge so that it grows downwards.
/// </summary>
public sealed class Grid : Component
{
    int laidCount = -1;
    Vector2 laidSize;
    int version;
    int laidVersion = -1;

    public Vector2 CellSize
    {
        get;
        set
        {
            field = value;
            version++;
        }
    } = new(100, 100);

    /// <summary>Space between cells, across and down.</summary>
    public Vector2 Spacing
    {
        get;
        set
        {
            field = value;
            version++;
        }
    }

    /// <summary>Space kept free inside the edges: left, top, right, bottom.</summary>
    public (float Left, float Top, float Right, float Bottom) Padding
    {
        get;
        set
        {
            field = value;
            version++;
        }
    }

    /// <summary>Cells in a row; 0 fits as many as the width holds, unless <see cref="Rows"/> is set.</summary>
    public int Columns
    {
        get;
        set
        {
            field = value;
            version++;
        }
    }

    /// <summary>Cells in a column, filled top to bottom and then on to the right; used when <see cref="Columns"/> is 0.</summary>
    public int Rows
    {
        get;
        set
        {
            field = value;
            version++;
        }
    }

    /// <summary>Centres the block of cells across (row by row) or down (column by column).</summary>
    public bool Center
    {
        get;
        set
        {
            field = value;
            version++;
        }
    } = true;

    /// <summary>Grows or shrinks the node along its flow to hold every cell.</summary>
    public bool FitContent
    {
        get;
        set
        {
            field = value;
            version++;
        }
    }

    protected override void OnEnable() => Layout();

    protected override void LateUpdate()
    {
        if (ShownChildren() != laidCount || Node.Size != laidSize || version != laidVersion)
            Layout();
    }

    int ShownChildren()
    {
        int n = 0;
        foreach (var c in Node.Children)
            if (c.Active && !c.IsDestroyed)
                n++;
        return n;
    }

    /// <summary>Places the children now; it also happens by itself when they or the settings change.</summary>
    public void Layout()
    {
        int count = ShownChildren();
        var step = CellSize + Spacing;
        bool byRows = Columns > 0 || Rows <= 0;
        var size = Node.Size;
        float innerW = size.X - Padding.Left - Padding.Right;
        float innerH = size.Y - Padding.Top - Padding.Bottom;
        int across =
            Columns > 0 ? Columns
            : Rows > 0 ? Rows
            : Math.Max(1, (int)((innerW + Spacing.X) / step.X));
        int lines = count == 0 ? 0 : (count + across - 1) / across;
        if (FitContent)
        {
            var fit = byRows
                ? new Vector2(size.X, Padding.Top + Padding.Bottom + lines * step.Y - (lines > 0 ? Spacing.Y : 0))
                : new Vector2(Padding.Left + Padding.Right + lines * step.X - (lines > 0 ? Spacing.X : 0), size.Y);
            Node.Size = fit;
            size = fit;
        }
        int used = Math.Min(across, count);
        float block = byRows ? used * step.X - Spacing.X : used * step.Y - Spacing.Y;
        float shift =
            !Center || used == 0 ? 0
            : byRows ? Math.Max(0, (innerW - block) / 2)
            : Math.Max(0, (innerH - block) / 2);
        int i = 0;
        foreach (var c in Node.Children)
        {
            if (!c.Active || c.IsDestroyed)
                continue;
            int line = i / across,
                at = i % across;
            int col = byRows ? at : line,
                row = byRows ? line : at;
            float left = Padding.Left + col * step.X + (byRows ? shift : 0);
            float top = Padding.Top + row * step.Y + (byRows ? 0 : shift);
            c.Anchor = new Vector2(0, 1);
            c.Size = CellSize;
            c.Position = new Vector2(left + c.Pivot.X * CellSize.X, -(top + (1 - c.Pivot.Y) * CellSize.Y));
            i++;
        }
        laidCount = count;
        laidSize = Node.Size;
        laidVersion = version;
    }
}
