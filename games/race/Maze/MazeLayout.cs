using System.Numerics;

namespace Halfsies.Games.Race;

/// <summary>
/// One maze, drawn as text: a grid of 4 × 8 cells of <see cref="Cell"/> units, written as 9 columns by 17 rows where the even
/// rows and columns are the grid lines. '#' is snow wall, ' ' open ice; on a cell, 'F' is the fish and 'x' a spike trap;
/// in an opening, 'g' is an icicle gate. Row 0 is the top. Walls that the grid cannot place (a corner cut back so that a
/// slanted path passes it) and the sliding bars are listed apart.
/// </summary>
public sealed record MazeLayout(
    string[] Grid,
    IReadOnlyList<(Vector2 Centre, Vector2 Size)> ExtraWalls,
    IReadOnlyList<(Vector2 From, Vector2 To)> Bars
)
{
    /// <summary>A cell's side, in box units.</summary>
    public const float Cell = 200;

    public const int Columns = 4,
        Rows = 8;

    /// <summary>The box point of a grid character at a text column and row.</summary>
    public static Vector2 At(int column, int row) => new((column - Columns) * Cell / 2, (Rows - row) * Cell / 2);

    /// <summary>Every grid character with its text column and row.</summary>
    public IEnumerable<(int Column, int Row, char Mark)> Marks()
    {
        for (int row = 0; row < Grid.Length; row++)
        for (int column = 0; column < Grid[row].Length; column++)
            yield return (column, row, Grid[row][column]);
    }

    /// <summary>The snow walls as boxes: the runs of '#' along each grid line, each run one box.</summary>
    public IEnumerable<(Vector2 Centre, Vector2 Size)> Walls(float thickness)
    {
        // The frame stands outside the outer lines, so that its inner faces lie on them.
        int lastRow = Grid.Length - 1,
            lastColumn = Grid[0].Length - 1;
        for (int row = 0; row <= lastRow; row += 2)
        {
            var outward = new Vector2(
                0,
                row == 0 ? thickness / 2
                    : row == lastRow ? -thickness / 2
                    : 0
            );
            foreach (var (a, b) in Runs(Grid[row]))
                yield return Span(At(a, row) + outward, At(b, row) + outward, thickness);
        }
        for (int column = 0; column <= lastColumn; column += 2)
        {
            var outward = new Vector2(
                column == 0 ? -thickness / 2
                    : column == lastColumn ? thickness / 2
                    : 0,
                0
            );
            foreach (var (a, b) in Runs(new string([.. Grid.Select(r => r[column])])))
                yield return Span(At(column, a) + outward, At(column, b) + outward, thickness);
        }
        foreach (var wall in ExtraWalls)
            yield return wall;
    }

    /// <summary>The runs of '#' in a line that join two grid points, by their first and last index.</summary>
    static IEnumerable<(int, int)> Runs(string line)
    {
        int start = -1;
        for (int i = 0; i <= line.Length; i++)
        {
            bool wall = i < line.Length && line[i] == '#';
            if (wall && start < 0)
                start = i;
            else if (!wall && start >= 0)
            {
                if (i - 1 > start)
                    yield return (start, i - 1);
                start = -1;
            }
        }
    }

    static (Vector2, Vector2) Span(Vector2 a, Vector2 b, float thickness)
    {
        var size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) + new Vector2(thickness);
        return ((a + b) / 2, size);
    }
}
