namespace Halfsies.Games.Board.TicTacToe;

/// <summary>
/// The board's geometry: 9 cells, the cell at column x and row y (x from the left, y from the bottom) at index 3x + y,
/// 0 for empty, 1 for red and 2 for blue.
/// </summary>
public static class GameUtils
{
    public const int Width = 3,
        Height = 3;

    /// <summary>The scan directions: up, right, up-right and up-left.</summary>
    public static readonly (int dx, int dy)[] Dirs = [(0, 1), (1, 0), (1, 1), (-1, 1)];

    public static int PlayerId(bool isRed) => isRed ? 1 : 2;

    static bool Inside(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    /// <summary>Cells in a row holding <paramref name="targetNumber"/>, from (x, y) itself, stepping by the direction.</summary>
    public static int DirTargetCount(int[] data, int x, int y, (int dx, int dy) dir, int targetNumber)
    {
        int count = 0;
        while (Inside(x, y) && data[Width * x + y] == targetNumber)
        {
            count++;
            x += dir.dx;
            y += dir.dy;
        }
        return count;
    }

    public static int DirTargetCount(int[] data, (int x, int y) oriPos, (int dx, int dy) dir, int targetNumber) =>
        DirTargetCount(data, oriPos.x, oriPos.y, dir, targetNumber);

    /// <summary>Whether some run of <paramref name="targetNumber"/> reaches the length: the first found gives its first cell and the cell two steps on.</summary>
    public static bool IsWin(int[] data, int targetNumber, out (int first, int last) twoIndex, int winLength)
    {
        for (int x = 0; x < Width; x++)
        for (int y = 0; y < Height; y++)
            foreach (var d in Dirs)
                if (DirTargetCount(data, x, y, d, targetNumber) >= winLength)
                {
                    twoIndex = (Width * x + y, Width * (x + 2 * d.dx) + (y + 2 * d.dy));
                    return true;
                }
        twoIndex = (-1, -1);
        return false;
    }
}
