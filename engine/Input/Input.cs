using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// Every finger on the screen, for polling and for pointer events alike. Hosts queue what happened between frames;
/// the frame's input phase applies it in order and sends the events to the nodes that were hit.
/// </summary>
public sealed class Input
{
    /// <summary>Movement, in canvas units, after which a press becomes a drag.</summary>
    public const float DragThreshold = 12;

    readonly List<Finger> fingers = [];
    readonly Queue<Event> queue = new();
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressedThisFrame = [];
    readonly HashSet<Key> releasedThisFrame = [];
    readonly List<IKeyListener> listeners = [];
    readonly object gate = new();
    Node? hovered;
    Vector2? hoverPosition;
    long nextKeyFingerId = 1L << 40;

    /// <summary>The fingers down now, and those lifted in this frame.</summary>
    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>When set, the games' own debugging keys see the keyboard.</summary>
    public bool TestKeys { get; set; }

    /// <summary>Set by a focused text field: the host then takes typed text through the system's input method.</summary>
    public bool WantsText { get; set; }

    /// <summary>Text typed in this frame, for the focused text field.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Raised in the input phase for each key change, before pointer events.</summary>
    public event Action<Key, bool>? KeyChanged;

    /// <summary>Raised when every finger is lifted at once (the window lost focus).</summary>
    public event Action? AllLifted;

    // The host's side: called from any thread, applied in the next frame.
    public void Press(long id, Vector2 screen, FingerSource source = FingerSource.Touch) =>
        Enqueue(new Event(EventKind.Press, id, screen, source));

    public void Move(long id, Vector2 screen) => Enqueue(new Event(EventKind.Move, id, screen));

    public void Release(long id) => Enqueue(new Event(EventKind.Release, id, default));

    public void Hover(Vector2? screen) => Enqueue(new Event(EventKind.Hover, 0, screen ?? new Vector2(float.NaN)));

    public void Scroll(Vector2 screen, float lines) => Enqueue(new Event(EventKind.Scroll, 0, screen, Amount: lines));

    public void KeyDown(Key key) => Enqueue(new Event(EventKind.KeyDown, 0, default, Key: key));

    public void KeyUp(Key key) => Enqueue(new Event(EventKind.KeyUp, 0, default, Key: key));

    public void Text(string text) => Enqueue(new Event(EventKind.Text, 0, default, Text: text));

    /// <summary>Lifts every finger and key: the window lost focus.</summary>
    public void LiftAll() => Enqueue(new Event(EventKind.LiftAll, 0, default));

    void Enqueue(Event e)
    {
        lock (gate)
            queue.Enqueue(e);
    }

    /// <summary>Whether a key is held. Rules never read a player's key: they read fingers.</summary>
    public bool IsKeyDown(Key key) => held.Contains(key);

    public bool WasKeyPressed(Key key) => pressedThisFrame.Contains(key);

    public bool WasKeyReleased(Key key) => releasedThisFrame.Contains(key);

    /// <summary>A debugging key went down in this frame; false unless test keys are on.</summary>
    public bool TestKeyPressed(Key key) => TestKeys && pressedThisFrame.Contains(key);

    public Finger? FindFinger(long id)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].Id == id && fingers[i].IsDown)
                return fingers[i];
        return null;
    }

    /// <summary>Key maps listen here; they are polled once a frame after the keys were applied.</summary>
    public void AddListener(IKeyListener listener) => listeners.Add(listener);

    public void RemoveListener(IKeyListener listener) => listeners.Remove(listener);

    /// <summary>A new finger id for a key stand-in.</summary>
    public long NewKeyFingerId() => nextKeyFingerId++;

    // Key stand-ins act at once, inside the input phase, so their press is seen in the same frame as the key.
    public Finger PressNow(long id, Vector2 screen, FingerSource source, Side? side = null)
    {
        var existing = FindFinger(id);
        if (existing != null)
            return existing;
        var f = new Finger(id, source, screen, scene?.Clock.Time ?? 0) { KeySide = side };
        fingers.Add(f);
        if (scene != null)
            BeginPress(scene, f);
        return f;
    }

    public void MoveNow(long id, Vector2 screen)
    {
        var f = FindFinger(id);
        if (f == null)
            return;
        f.Position = screen;
        if (scene != null)
            Moved(scene, f);
    }

    public void ReleaseNow(long id)
    {
        var f = FindFinger(id);
        if (f == null)
            return;
        f.IsDown = false;
        f.Ended = true;
        if (scene != null)
            EndPress(scene, f);
    }

    Scene? scene;

    /// <summary>Forgets every finger and key without sending events: a new scene starts clean.</summary>
    public void Reset()
    {
        fingers.Clear();
        held.Clear();
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        hovered = null;
        lock (gate)
            queue.Clear();
    }

    /// <summary>The frame's input phase.</summary>
    internal void Dispatch(Scene s)
    {
        scene = s;
        fingers.RemoveAll(f => f.Ended);
        foreach (var f in fingers)
        {
            f.Began = false;
            f.LastPosition = f.Position;
        }
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        TypedText = "";
        while (true)
        {
            Event e;
            lock (gate)
            {
                if (!queue.TryDequeue(out e))
                    break;
            }
            Apply(s, e);
        }
        for (int i = 0; i < listeners.Count; i++)
        {
            var l = listeners[i];
            try
            {
                l.PollKeys(this, s.Clock.DeltaTime);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "key map");
            }
        }
    }

    void Apply(Scene s, Event e)
    {
        switch (e.Kind)
        {
            case EventKind.Press:
                PressNow(e.Id, e.Position, e.Source);
                break;
            case EventKind.Move:
                MoveNow(e.Id, e.Position);
                break;
            case EventKind.Release:
                ReleaseNow(e.Id);
                break;
            case EventKind.Hover:
                hoverPosition = float.IsNaN(e.Position.X) ? null : e.Position;
                UpdateHover(s);
                break;
            case EventKind.Scroll:
                SendScroll(s, e.Position, e.Amount);
                break;
            case EventKind.KeyDown:
                if (held.Add(e.Key))
                {
                    pressedThisFrame.Add(e.Key);
                    RaiseKey(e.Key, true);
                }
                break;
            case EventKind.KeyUp:
                if (held.Remove(e.Key))
                {
                    releasedThisFrame.Add(e.Key);
                    RaiseKey(e.Key, false);
                }
                break;
            case EventKind.Text:
                TypedText += e.Text;
                break;
            case EventKind.LiftAll:
                foreach (var k in held.ToArray())
                {
                    held.Remove(k);
                    releasedThisFrame.Add(k);
                    RaiseKey(k, false);
                }
                foreach (var f in fingers.ToArray())
                    if (f.IsDown)
                        ReleaseNow(f.Id);
                AllLifted?.Invoke();
                break;
        }
    }

    void RaiseKey(Key key, bool down)
    {
        try
        {
            KeyChanged?.Invoke(key, down);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"key {key}");
        }
    }

    static Node? HitAt(Scene s, Vector2 screen) => Renderer.HitTest(s.Root, Scene.ScreenToWorld(screen));

    /// <summary>The node itself or its nearest ancestor with a component of the given kind.</summary>
    static (Node node, T handler)? Handler<T>(Node? from)
        where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            if (!n.IsLive)
                continue;
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T t && comps[i].IsActive)
                    return (n, t);
        }
        return null;
    }

    void BeginPress(Scene s, Finger f)
    {
        var hit = HitAt(s, f.Position);
        var ev = new PointerEvent
        {
            Finger = f,
            Position = f.Position,
            Hit = hit,
        };
        var down = Handler<IPointerDownHandler>(hit);
        f.pressTarget = down?.node;
        f.clickTarget = Handler<IPointerClickHandler>(hit)?.node;
        f.dragTarget = Handler<IDragHandler>(hit)?.node ?? Handler<IBeginDragHandler>(hit)?.node;
        if (down is { } d)
            Send(() => d.handler.OnPointerDown(ev));
    }

    void Moved(Scene s, Finger f)
    {
        var ev = new PointerEvent
        {
            Finger = f,
            Position = f.Position,
            Delta = f.Position - f.LastPosition,
            Hit = null,
        };
        if (!f.dragging && f.dragTarget != null && Vector2.Distance(f.Position, f.StartPosition) >= DragThreshold)
        {
            f.dragging = true;
            f.clickCancelled = true;
            if (Handler<IBeginDragHandler>(f.dragTarget) is { } b && b.node == f.dragTarget)
                Send(() => b.handler.OnBeginDrag(ev));
        }
        if (f.dragging && f.dragTarget is { IsLive: true } dt)
            Each<IDragHandler>(dt, ev, static (h, e) => h.OnDrag(e));
    }

    void EndPress(Scene s, Finger f)
    {
        var hit = HitAt(s, f.Position);
        var ev = new PointerEvent
        {
            Finger = f,
            Position = f.Position,
            Hit = hit,
        };
        // A node that has left the scene since the press (its game was closed, say) hears no more of the finger; a hidden one still
        // hears it let go, so that a control hidden under a finger doesn't stay held.
        if (f.pressTarget is { IsDestroyed: false, Scene: not null } p)
            Each<IPointerUpHandler>(p, ev, static (h, e) => h.OnPointerUp(e));
        if (f.dragging && f.dragTarget is { IsDestroyed: false, Scene: not null } dt)
            Each<IEndDragHandler>(dt, ev, static (h, e) => h.OnEndDrag(e));
        if (!f.clickCancelled && f.clickTarget is { IsLive: true } c && Handler<IPointerClickHandler>(hit)?.node == c)
            Each<IPointerClickHandler>(c, ev, static (h, e) => h.OnPointerClick(e));
        f.pressTarget = f.clickTarget = f.dragTarget = null;
    }

    /// <summary>Stops a finger's click, as a scroll view does when a drag begins inside it.</summary>
    public static void CancelClick(Finger f) => f.clickCancelled = true;

    void UpdateHover(Scene s)
    {
        Node? now = hoverPosition is { } p ? Handler<IPointerEnterHandler>(HitAt(s, p))?.node : null;
        if (now == hovered)
            return;
        var ev = new PointerEvent { Finger = HoverFinger(p: hoverPosition ?? default), Position = hoverPosition ?? default };
        if (hovered is { IsLive: true } old)
            Each<IPointerExitHandler>(old, ev, static (h, e) => h.OnPointerExit(e));
        hovered = now;
        if (now != null)
            Each<IPointerEnterHandler>(now, ev, static (h, e) => h.OnPointerEnter(e));
    }

    static Finger HoverFinger(Vector2 p) => new(-1, FingerSource.Mouse, p, 0) { IsDown = false, Began = false };

    void SendScroll(Scene s, Vector2 screen, float lines)
    {
        var target = Handler<IScrollHandler>(HitAt(s, screen));
        if (target is { } t)
        {
            var ev = new PointerEvent
            {
                Finger = HoverFinger(screen),
                Position = screen,
                Scroll = lines,
            };
            Send(() => t.handler.OnScroll(ev));
        }
    }

    readonly List<Component> handlerScratch = [];

    /// <summary>
    /// Tells every handler of a kind on one node, from a copy of the node's components taken first, since a handler may
    /// add or remove components; one handler's fault is logged and the rest still hear.
    /// </summary>
    void Each<T>(Node node, PointerEvent ev, Action<T, PointerEvent> call)
        where T : class
    {
        int start = handlerScratch.Count;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T)
                handlerScratch.Add(comps[i]);
        int end = handlerScratch.Count;
        for (int i = start; i < end; i++)
        {
            try
            {
                call((T)(object)handlerScratch[i], ev);
            }
            catch (Exception e)
            {
                Log.Exception(e, "pointer event");
            }
        }
        handlerScratch.RemoveRange(start, end - start);
    }

    static void Send(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Exception(e, "pointer event");
        }
    }

    enum EventKind
    {
        Press,
        Move,
        Release,
        Hover,
        Scroll,
        KeyDown,
        KeyUp,
        Text,
        LiftAll,
    }

    readonly record struct Event(
        EventKind Kind,
        long Id,
        Vector2 Position,
        FingerSource Source = FingerSource.Touch,
        float Amount = 0,
        Key Key = Key.None,
        string Text = ""
    );
}

/// <summary>Something that turns keys into fingers; polled once a frame in the input phase.</summary>
public interface IKeyListener
{
    void PollKeys(Input input, float deltaTime);
}

/// <summary>The keys the program knows, by position on a US keyboard.</summary>
public enum Key
{
    None,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    Delete,
    Home,
    End,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
}
