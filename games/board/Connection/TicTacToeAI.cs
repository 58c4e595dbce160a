using Halfsies.Engine;

namespace Halfsies.Games.Board.TicTacToe;

/// <summary>
/// The computer's moves: easy scores its own lines, normal mostly adds blocking, hard opens on a corner or the centre and
/// then wins, blocks, forks and takes corners before scoring. It reads the live board of the match.
/// </summary>
public sealed class TicTacToeAI
{
    const int Width = 3,
        Height = 3;

    /// <summary>Chance that normal and hard score blocking too, rather than only their own lines.</summary>
    public static float Level1StopRate = 0.7f;
    public static float Level2StopRate = 0.85f;

    public int SelfNumber { get; }
    public int OtherNumber { get; }
    public int SpaceNumber { get; }
    public int AILevel { get; }
    public bool IsFirst { get; set; }
    public int CurrStep { get; set; }
    public int[] MapData { get; private set; } = new int[Width * Height];

    readonly int[] fourAngleIndex = [0, 2, 6, 8];
    readonly (int x, int y)[] fourAnglePos = [(0, 0), (0, 2), (2, 0), (2, 2)];
    const int centerIndex = 4;

    static readonly (int dx, int dy)[] Dirs = GameUtils.Dirs;

    readonly Rng random;
    readonly List<int> spaces = new(Width * Height);

    public TicTacToeAI(int selfNumber, int otherNumber, int aiLevel, int spaceNumber, Rng random)
    {
        SelfNumber = selfNumber;
        OtherNumber = otherNumber;
        AILevel = Math.Clamp(aiLevel, 0, 2);
        SpaceNumber = spaceNumber;
        this.random = random;
        CurrStep = 0;
    }

    /// <summary>Shares the match's board; only a 3 x 3 board is taken.</summary>
    public void SetData(int[] data)
    {
        if (data.Length != Width * Height)
        {
            Log.Error("Args : int[]data length error,AI support 3x3 map only");
            return;
        }
        MapData = data;
    }

    public void Reset(bool isFirst)
    {
        IsFirst = isFirst;
        CurrStep = 0;
    }

    /// <summary>The cell to take now.</summary>
    public int Down()
    {
        int index = CurrStep == 0 ? OnStepOne() : OnStepOther();
        CurrStep++;
        return index;
    }

    int Cell(int x, int y) => MapData[Width * x + y];

    static bool Inside(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;

    /// <summary>Cells of the ray from a cell (itself excluded) that hold the number; with <paramref name="continuousNeed"/> only those before the first that does not.</summary>
    public int DirTargetCount((int x, int y) oriPos, (int dx, int dy) dir, int targetNumber, bool continuousNeed)
    {
        int count = 0;
        int x = oriPos.x + dir.dx,
            y = oriPos.y + dir.dy;
        for (; Inside(x, y); x += dir.dx, y += dir.dy)
        {
            if (Cell(x, y) == targetNumber)
                count++;
            else if (continuousNeed)
                break;
        }
        return count;
    }

    static (int dx, int dy) Back((int dx, int dy) d) => (-d.dx, -d.dy);

    int Both((int x, int y) p, (int dx, int dy) d, int target, bool continuous) =>
        DirTargetCount(p, d, target, continuous) + DirTargetCount(p, Back(d), target, continuous);

    public int SelfScore(int length) =>
        length switch
        {
            3 => 1000,
            2 => IsFirst ? 100 : 10,
            _ => 0,
        };

    public int OtherScore(int length) =>
        length switch
        {
            3 => 1000,
            2 => IsFirst ? 10 : 500,
            _ => 0,
        };

    (int s, int o) LineScores((int x, int y) p, (int dx, int dy) d)
    {
        int s = Both(p, d, SelfNumber, true) - Both(p, d, OtherNumber, false) + 1;
        int o = Both(p, d, OtherNumber, true) + 1;
        return (s, o);
    }

    /// <summary>The empty cell that best extends the computer's own lines; a winning cell at once; a random cell when none scores.</summary>
    public int FindBestOnlySelf()
    {
        spaces.Clear();
        int best = -1,
            bestSum = 0;
        for (int i = 0; i < Width * Height; i++)
        {
            if (MapData[i] != SpaceNumber)
                continue;
            spaces.Add(i);
            var p = (i / Width, i % Width);
            int sum = 0;
            foreach (var d in Dirs)
            {
                var (s, _) = LineScores(p, d);
                if (s == 3)
                    return i;
                if (s == 2)
                    sum += IsFirst ? 100 : 10;
            }
            if (sum > bestSum)
            {
                bestSum = sum;
                best = i;
            }
        }
        return best >= 0 ? best : RandomSpace();
    }

    /// <summary>As <see cref="FindBestOnlySelf"/>, with blocking the opponent's lines scored too.</summary>
    public int FindBest()
    {
        spaces.Clear();
        int best = -1,
            bestSum = 0;
        for (int i = 0; i < Width * Height; i++)
        {
            if (MapData[i] != SpaceNumber)
                continue;
            spaces.Add(i);
            var p = (i / Width, i % Width);
            int sum = 0;
            foreach (var d in Dirs)
            {
                var (s, o) = LineScores(p, d);
                int own = SelfScore(s);
                if (own == 1000)
                    return i;
                sum += own + OtherScore(o);
            }
            if (sum > bestSum)
            {
                bestSum = sum;
                best = i;
            }
        }
        return best >= 0 ? best : RandomSpace();
    }

    int RandomSpace() => spaces.Count == 0 ? -1 : spaces[random.Range(0, spaces.Count)];

    /// <summary>The first empty cell that completes a line of the number.</summary>
    public bool FindWin(int targetNumber, out int outIndex)
    {
        for (int i = 0; i < Width * Height; i++)
        {
            if (MapData[i] != SpaceNumber)
                continue;
            var p = (i / Width, i % Width);
            foreach (var d in Dirs)
                if (Both(p, d, targetNumber, true) == 2)
                {
                    outIndex = i;
                    return true;
                }
        }
        outIndex = -1;
        return false;
    }

    /// <summary>The first empty cell where two lines each hold one of the number and none of the other's: a fork.</summary>
    public bool FindWillWin(int targetNumber, int otherTargetNumber, out int outIndex)
    {
        for (int i = 0; i < Width * Height; i++)
        {
            if (MapData[i] != SpaceNumber)
                continue;
            var p = (i / Width, i % Width);
            int lines = 0;
            foreach (var d in Dirs)
                if (Both(p, d, targetNumber, false) == 1 && Both(p, d, otherTargetNumber, false) == 0)
                    lines++;
            if (lines >= 2)
            {
                outIndex = i;
                return true;
            }
        }
        outIndex = -1;
        return false;
    }

    /// <summary>Tries 0 to 3 corners, in a drawn order, for an empty one with no opponent's piece around it; -1 when none.</summary>
    public int FindBestOnFourAngle()
    {
        int k = random.Range(0, 4);
        for (int i = 0; i < k; i++)
        {
            var (x, y) = fourAnglePos[(k + i) % 4];
            if (Cell(x, y) == SpaceNumber && FindRound(x, y, OtherNumber, true) == 0)
                return Width * x + y;
        }
        return -1;
    }

    /// <summary>With <paramref name="anyOne"/>, 1 when a neighbour of (x, y) holds the target; otherwise how many do.</summary>
    public int FindRound(int x, int y, int target, bool anyOne)
    {
        int count = 0;
        foreach (var (dx, dy) in Dirs)
        foreach (var (nx, ny) in new[] { (x + dx, y + dy), (x - dx, y - dy) })
            if (Inside(nx, ny) && Cell(nx, ny) == target)
            {
                if (anyOne)
                    return 1;
                count++;
            }
        return count;
    }

    public bool OnFourAngleNumber(int targetNumber, bool anyOne)
    {
        foreach (int i in fourAngleIndex)
            if (MapData[i] == targetNumber)
                return true;
        return false;
    }

    int OnStepOne()
    {
        if (AILevel < 2)
        {
            if (IsFirst)
                return random.Range(0, 9);
            int a = random.Range(0, 9);
            if (MapData[a] == OtherNumber)
                return a == 8 ? 7 : a + 1;
            return a;
        }
        if (!IsFirst)
        {
            if (OnFourAngleNumber(OtherNumber, true))
                return centerIndex;
            if (MapData[centerIndex] == OtherNumber)
                return fourAngleIndex[random.Range(0, 4)];
        }
        int pick = random.Range(0, 5);
        return pick < 4 ? fourAngleIndex[pick] : centerIndex;
    }

    int OnStepOther()
    {
        switch (AILevel)
        {
            case 0:
                return FindBestOnlySelf();
            case 1:
                return random.Value() < Level1StopRate ? FindBest() : FindBestOnlySelf();
            default:
                if (FindWin(SelfNumber, out int win))
                    return win;
                if (FindWin(OtherNumber, out int block))
                    return block;
                if (FindWillWin(SelfNumber, OtherNumber, out int fork))
                    return fork;
                int corner = FindBestOnFourAngle();
                if (corner >= 0)
                    return corner;
                return random.Value() < Level2StopRate ? FindBest() : FindBestOnlySelf();
        }
    }
}
