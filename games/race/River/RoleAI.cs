using Halfsies.Engine;
using static Halfsies.Games.Race.River.RiverGameConfig;

namespace Halfsies.Games.Race.River;

/// <summary>
/// The computer crosser: lane by lane it either runs across blindly, more often the weaker it is, or waits until the lane's
/// forecast says the walk is safe, then holds advance exactly as long as the walk to the lane's far side takes.
/// </summary>
public sealed class RoleAI
{
    /// <summary>The blind-run threshold out of 100, by strength.</summary>
    public readonly int[] runRange = [30, 15, 10];

    public int AILevel { get; }
    public IReadOnlyList<Road> Roads { get; }
    public Node RoleTrans { get; }
    public Node FlagTrans { get; }

    /// <summary>The crosser's side, and its walking direction: true walks up.</summary>
    public bool IsRed { get; }

    /// <summary>The last lane crossed: -2 before the start move, -1 at the first lane.</summary>
    public int currIndex = -2;

    public bool waitToEnd;

    public readonly bool[] RoadsRandomded;

    public event Action? OnAdvance;
    // The computer never steps back; the signal is there for the crosser to connect like a button.
#pragma warning disable CS0067
    public event Action? OnBack;
#pragma warning restore CS0067
    public event Action? OnStop;

    readonly Func<float> now;
    readonly Rng random;

    /// <summary>When the running timed walk ends, in seconds of game time; none when no walk is pending.</summary>
    float? stopAt;

    public RoleAI(IReadOnlyList<Road> roads, Node role, Node flag, int level, bool isRed, Func<float> clock, Rng rng)
    {
        Roads = roads;
        RoleTrans = role;
        FlagTrans = flag;
        AILevel = level;
        IsRed = isRed;
        now = clock;
        random = rng;
        RoadsRandomded = new bool[roads.Count];
    }

    public void GameStart()
    {
        Array.Fill(RoadsRandomded, false);
        waitToEnd = false;
        currIndex = -2;
        // An old round's walk must not stop this round's.
        stopAt = null;
    }

    public void Update()
    {
        if (waitToEnd)
            return;
        int n = currIndex + 1;
        if (n < 0)
        {
            currIndex = -1;
            Move(Roads[0].SafePosY(true));
            return;
        }
        if (n >= Roads.Count)
        {
            OnStop?.Invoke();
            OnAdvance?.Invoke();
            return;
        }
        if (!RoadsRandomded[n])
        {
            RoadsRandomded[n] = true;
            if (random.Range(0, 100) <= runRange[AILevel])
            {
                currIndex = n;
                Move(Roads[n].SafePosY(IsRed));
                return;
            }
        }
        float x = RoleTrans.X,
            y = RoleTrans.Y;
        if (currIndex == 1 && Roads.Count > 3)
        {
            if (Roads[2].CanSafeCross(x, y, IsRed, out _) && Roads[3].CanSafeCross(x, y, IsRed, out _))
            {
                currIndex += 2;
                Move(Roads[3].SafePosY(IsRed));
            }
            return;
        }
        if (Roads[n].CanSafeCross(x, y, IsRed, out _))
        {
            currIndex += 1;
            // Beyond the band's far edge, which is still deadly, to the lane's safe side.
            Move(Roads[n].SafePosY(IsRed));
        }
    }

    /// <summary>Holds advance for as long as the walk to a height takes at the crosser's speed.</summary>
    public void Move(float targetY)
    {
        waitToEnd = true;
        OnAdvance?.Invoke();
        int ms = (int)(MathF.Abs(targetY - RoleTrans.Y) / RoleVelocity * 1000);
        if (ms <= 0)
            StopMove();
        else
            stopAt = now() + ms / 1000f;
    }

    /// <summary>Ends a timed walk that is due; called every frame before the crosser moves.</summary>
    public void Tick()
    {
        if (stopAt is { } t && now() >= t)
            StopMove();
    }

    public void StopMove()
    {
        stopAt = null;
        waitToEnd = false;
        OnStop?.Invoke();
    }

    public void CancelStop() => stopAt = null;
}
