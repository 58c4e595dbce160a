using System.Numerics;

namespace Halfsies.Engine;

/// <summary>One control driven by keys: it holds at most one finger at a time.</summary>
public abstract class KeyBinding
{
    /// <summary>Room between the keys of a cap cluster, centre to centre, in screen units.</summary>
    protected const float CapPitch = 74;

    internal KeyMap map = null!;
    internal float capAlpha;
    long fingerId;

    protected KeyBinding(Side? side) => Side = side;

    /// <summary>The player whose keys drive it; none for a key that any player may hold.</summary>
    public Side? Side { get; }

    /// <summary>Set once a key of this binding has acted; its key caps then fade.</summary>
    public bool Used { get; private set; }

    /// <summary>The finger held for this binding now, if any.</summary>
    public Finger? HeldFinger(Input input) => fingerId == 0 ? null : input.FindFinger(fingerId);

    /// <summary>Whether the binding's side has keys at the moment.</summary>
    public bool HasKeys => Side is not { } s || map.SetsFor(s).Length > 0;

    internal abstract void Poll(Input input, float deltaTime);

    internal abstract void AddCaps(List<KeyCap> into);

    internal virtual void Attach(Scene scene) { }

    internal virtual void Detach() { }

    internal virtual void DestroyView() { }

    /// <summary>Forgets the finger and keys without events: every finger was lifted already.</summary>
    internal virtual void Reset() => fingerId = 0;

    /// <summary>Lifts the held finger, if any.</summary>
    internal virtual void Lift(Input input) => Release(input);

    protected bool Holding(Input input) => fingerId != 0 && input.FindFinger(fingerId) != null;

    protected void MarkUsed() => Used = true;

    protected void Press(Input input, Vector2 screen)
    {
        Release(input);
        fingerId = input.NewKeyFingerId();
        input.PressNow(fingerId, screen, FingerSource.Key, Side);
    }

    protected void MoveTo(Input input, Vector2 screen)
    {
        if (fingerId != 0)
            input.MoveNow(fingerId, screen);
    }

    protected void Release(Input input)
    {
        if (fingerId == 0)
            return;
        input.ReleaseNow(fingerId);
        fingerId = 0;
    }

    /// <summary>Whether the key of a role is held in any set that drives this side now.</summary>
    protected bool Down(Input input, SideKey key)
    {
        if (Side is not { } side)
            return false;
        foreach (var set in map.SetsFor(side))
            if (input.IsKeyDown(set[key]))
                return true;
        return false;
    }

    /// <summary>Feeds a pad from a group's keys; returns whether its direction changed.</summary>
    protected bool ReadPad(Input input, DirectionPad pad, KeyGroup group)
    {
        bool up = false,
            down = false,
            left = false,
            right = false;
        if (Side is { } side)
            foreach (var set in map.SetsFor(side))
            {
                var (u, d, l, r) = set.Directions(group);
                up |= input.IsKeyDown(u);
                down |= input.IsKeyDown(d);
                left |= input.IsKeyDown(l);
                right |= input.IsKeyDown(r);
            }
        return pad.Update(up, down, left, right);
    }

    /// <summary>The first set that drives this side now, for showing its caps.</summary>
    protected KeySet? ShownSet => Side is { } s && map.SetsFor(s) is { Length: > 0 } sets ? sets[0] : null;

    /// <summary>Caps for a group laid out as on a keyboard, the lower row on the centre.</summary>
    protected void AddDirectionCaps(List<KeyCap> into, KeyGroup group, Vector2 centre)
    {
        if (ShownSet is not { } set)
            return;
        var (up, down, left, right) = set.Directions(group);
        var c = centre + new Vector2(0, -CapPitch / 2);
        into.Add(new KeyCap(Side, up, c + new Vector2(0, CapPitch), capAlpha));
        into.Add(new KeyCap(Side, left, c + new Vector2(-CapPitch, 0), capAlpha));
        into.Add(new KeyCap(Side, down, c, capAlpha));
        into.Add(new KeyCap(Side, right, c + new Vector2(CapPitch, 0), capAlpha));
    }

    protected void AddCap(List<KeyCap> into, SideKey key, Vector2 at)
    {
        if (ShownSet is { } set)
            into.Add(new KeyCap(Side, set[key], at, capAlpha));
    }
}

/// <summary>Direction keys hold a finger at full deflection on a stick; diagonals included.</summary>
public sealed class StickBinding : KeyBinding
{
    readonly DirectionPad pad = new();
    Vector2 centre;

    internal StickBinding(Side side, Node stick, KeyGroup keys, float? reach)
        : base(side)
    {
        Node = stick;
        Keys = keys;
        Reach = reach;
    }

    public Node Node { get; }
    public KeyGroup Keys { get; }

    /// <summary>How far the finger sits from the centre, in screen units; none for half the node's smaller side.</summary>
    public float? Reach { get; set; }

    /// <summary>The direction the keys give now (each axis -1, 0 or 1).</summary>
    public Vector2 Direction => pad.Direction;

    internal override void Poll(Input input, float deltaTime)
    {
        bool changed = ReadPad(input, pad, Keys);
        var dir = pad.Direction;
        if (dir == Vector2.Zero || !Node.IsLive)
        {
            Release(input);
            return;
        }
        MarkUsed();
        if (!Holding(input))
        {
            // The press lands on the rest point, so that a floating stick's base appears where it belongs.
            centre = KeyMap.ScreenCentre(Node);
            Press(input, centre);
            changed = true;
        }
        if (changed)
            MoveTo(input, centre + Vector2.Normalize(dir) * (Reach ?? KeyMap.ScreenRadius(Node)));
    }

    internal override void Reset()
    {
        base.Reset();
        pad.Clear();
    }

    internal override void AddCaps(List<KeyCap> into)
    {
        if (Node.IsLive)
            AddDirectionCaps(into, Keys, KeyMap.ScreenCentre(Node));
    }
}

/// <summary>
/// A key presses and holds a node, or the side's half of the screen. A node that acts on a click is pressed and
/// released at once, so that the click lands on the key's press rather than on its release.
/// </summary>
public sealed class TapBinding : KeyBinding
{
    bool wasDown;

    internal TapBinding(Side side, Node? node, SideKey key)
        : base(side)
    {
        Node = node;
        Key = key;
    }

    /// <summary>The node pressed; none for the side's half.</summary>
    public Node? Node { get; }

    public SideKey Key { get; }

    /// <summary>Whether the node, or the ancestor that takes its events, handles clicks.</summary>
    public bool ActsOnClick
    {
        get
        {
            for (var n = Node; n != null; n = n.Parent)
                foreach (var c in n.Components)
                    if (c is IPointerClickHandler && c.IsActive)
                        return true;
            return false;
        }
    }

    Vector2 Point => Node != null ? KeyMap.ScreenCentre(Node) : KeyMap.HalfCentre(Side!.Value);

    internal override void Poll(Input input, float deltaTime)
    {
        bool down = Down(input, Key) && (Node == null || Node.IsLive);
        if (down && !wasDown)
        {
            MarkUsed();
            Press(input, Point);
            if (ActsOnClick)
                Release(input);
        }
        else if (!down && wasDown)
            Release(input);
        wasDown = down;
    }

    internal override void Reset()
    {
        base.Reset();
        wasDown = false;
    }

    internal override void AddCaps(List<KeyCap> into)
    {
        if (Node == null || Node.IsLive)
            AddCap(into, Key, Point);
    }
}

/// <summary>Direction keys move a pressed finger at a steady speed, from a start and within a range.</summary>
public sealed class FingerBinding : KeyBinding
{
    /// <summary>Screen units a second.</summary>
    public const float DefaultSpeed = 1100;

    readonly DirectionPad pad = new();
    Vector2 position;

    internal FingerBinding(Side side, Func<Vector2> start, Rect range, float speed, KeyGroup keys)
        : base(side)
    {
        Start = start;
        Range = range;
        Speed = speed;
        Keys = keys;
    }

    /// <summary>Where the finger goes down, asked at each press (the game's piece may have moved).</summary>
    public Func<Vector2> Start { get; set; }

    /// <summary>Where the finger may go, in screen units.</summary>
    public Rect Range { get; set; }

    /// <summary>Screen units a second.</summary>
    public float Speed { get; set; }

    public KeyGroup Keys { get; }

    /// <summary>Where the finger is, or would go down.</summary>
    public Vector2 Position => position;

    bool restart;

    /// <summary>The game moved the piece: a held finger lifts and goes down again at the start on the next poll.</summary>
    public void Restart() => restart = true;

    Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Range.Min, Range.Max);

    internal override void Poll(Input input, float deltaTime)
    {
        ReadPad(input, pad, Keys);
        var dir = pad.Direction;
        if (dir == Vector2.Zero)
        {
            Release(input);
            restart = false;
            return;
        }
        MarkUsed();
        if (restart)
            Release(input);
        restart = false;
        if (!Holding(input))
        {
            position = Clamp(Start());
            Press(input, position);
        }
        position = Clamp(position + Vector2.Normalize(dir) * Speed * deltaTime);
        MoveTo(input, position);
    }

    internal override void Reset()
    {
        base.Reset();
        pad.Clear();
    }

    internal override void AddCaps(List<KeyCap> into) => AddDirectionCaps(into, Keys, Clamp(Start()));
}

/// <summary>Holding a key holds a finger on a node, for any player and on any turn.</summary>
public sealed class HoldBinding : KeyBinding
{
    internal HoldBinding(Key key, Node node)
        : base(null)
    {
        Key = key;
        Node = node;
    }

    public Key Key { get; }
    public Node Node { get; }

    internal override void Poll(Input input, float deltaTime)
    {
        bool down = input.IsKeyDown(Key) && Node.IsLive;
        if (down && !Holding(input))
        {
            MarkUsed();
            Press(input, KeyMap.ScreenCentre(Node));
        }
        else if (!down)
            Release(input);
    }

    internal override void AddCaps(List<KeyCap> into)
    {
        if (Node.IsLive)
            into.Add(new KeyCap(null, Key, KeyMap.ScreenCentre(Node), capAlpha));
    }
}
