using System.Numerics;

namespace Halfsies.Engine;

/// <summary>A key of a player's set, named by its role; <see cref="KeySet"/> turns it into the key at that position.</summary>
public enum SideKey
{
    Up,
    Down,
    Left,
    Right,
    Action,
    Up2,
    Down2,
    Left2,
    Right2,
}

/// <summary>Which group of a player's set drives a binding.</summary>
public enum KeyGroup
{
    /// <summary>W A S D for red, the arrows for blue.</summary>
    Direction,

    /// <summary>T F G H for red, I J K L for blue.</summary>
    SecondDirection,
}

/// <summary>
/// The keys of one player: red sits at W A S D with Space and T F G H; blue at the arrows with Enter and I J K L.
/// Keys are positions on the keyboard, so the letters are those of a US layout whatever the layout in use.
/// </summary>
public sealed class KeySet
{
    public static readonly KeySet Red = new(Side.Red, [Key.W, Key.S, Key.A, Key.D, Key.Space, Key.T, Key.G, Key.F, Key.H]);
    public static readonly KeySet Blue = new(Side.Blue, [Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.I, Key.K, Key.J, Key.L]);

    readonly Key[] keys;

    KeySet(Side side, Key[] keys)
    {
        Side = side;
        this.keys = keys;
    }

    public Side Side { get; }

    public static KeySet For(Side side) => side == Side.Red ? Red : Blue;

    public Key this[SideKey key] => keys[(int)key];

    /// <summary>Up, down, left and right of a group.</summary>
    public (Key up, Key down, Key left, Key right) Directions(KeyGroup group) =>
        group == KeyGroup.Direction
            ? (this[SideKey.Up], this[SideKey.Down], this[SideKey.Left], this[SideKey.Right])
            : (this[SideKey.Up2], this[SideKey.Down2], this[SideKey.Left2], this[SideKey.Right2]);
}

/// <summary>
/// Four direction keys read as a screen direction. When opposite keys are both held the one pressed last wins,
/// so that holding any key always gives a direction.
/// </summary>
public sealed class DirectionPad
{
    readonly bool[] down = new bool[4];
    readonly long[] stamp = new long[4];
    long clock;

    /// <summary>The direction now: each axis -1, 0 or 1 (not normalised).</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>Feeds the held state of up, down, left and right; returns whether the direction changed.</summary>
    public bool Update(bool up, bool dn, bool left, bool right)
    {
        Set(0, up);
        Set(1, dn);
        Set(2, left);
        Set(3, right);
        float y = Pick(0, 1);
        float x = Pick(3, 2);
        var next = new Vector2(x, y);
        bool changed = next != Direction;
        Direction = next;
        return changed;
    }

    public void Clear()
    {
        Array.Clear(down);
        Direction = Vector2.Zero;
    }

    void Set(int i, bool now)
    {
        if (now && !down[i])
            stamp[i] = ++clock;
        down[i] = now;
    }

    // +1 for the positive key, -1 for the negative one, the later one when both are held.
    float Pick(int positive, int negative) =>
        (down[positive], down[negative]) switch
        {
            (true, false) => 1,
            (false, true) => -1,
            (true, true) => stamp[positive] > stamp[negative] ? 1 : -1,
            _ => 0,
        };
}
