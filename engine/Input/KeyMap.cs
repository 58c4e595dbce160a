using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// Turns the players' keys into fingers, so that no rule ever reads a key. A game adds one to its tree and declares
/// a binding for each control: <see cref="Stick"/>, <see cref="Tap"/>, <see cref="Finger"/>, <see cref="Cursor"/> and
/// <see cref="HoldKey"/>. While the map is active it listens to the scene's input and acts in the input phase.
/// Keys act in screen directions whichever side a player sits on.
/// </summary>
public sealed class KeyMap : Component, IKeyListener
{
    /// <summary>How long the key caps take to fade once used, in seconds.</summary>
    public const float KeyCapFadeSeconds = 0.4f;

    static readonly KeySet[] none = [];
    static readonly KeySet[] red = [KeySet.Red];
    static readonly KeySet[] blue = [KeySet.Blue];
    static readonly KeySet[] both = [KeySet.Red, KeySet.Blue];

    readonly List<KeyBinding> bindings = [];
    readonly List<KeyCap> caps = [];
    Input? listening;
    Node? capsNode;
    bool capsShown;

    /// <summary>Against the computer both key sets play red, and blue's bindings have no keys.</summary>
    public bool BothSetsPlayRed { get; set; }

    /// <summary>In a turn-based game, the side to move: only its keys act. None lets both sides play at once.</summary>
    public Side? ActiveSide { get; set; }

    public IReadOnlyList<KeyBinding> Bindings => bindings;

    /// <summary>Direction keys hold a finger at full deflection on a stick.</summary>
    /// <param name="stick">The node pressed: its centre is the rest point.</param>
    /// <param name="reach">How far the finger goes from the centre, in screen units; half the node's smaller side by default.</param>
    public StickBinding Stick(Side side, Node stick, KeyGroup keys = KeyGroup.Direction, float? reach = null) =>
        Bind(new StickBinding(side, stick, keys, reach));

    /// <summary>A key presses and holds a node, or the side's half of the screen when none is given.</summary>
    public TapBinding Tap(Side side, Node? node = null, SideKey key = SideKey.Action) => Bind(new TapBinding(side, node, key));

    /// <summary>Direction keys move a pressed finger from a start and within a range, both in screen units.</summary>
    public FingerBinding Finger(
        Side side,
        Func<Vector2> start,
        Rect range,
        float speed = FingerBinding.DefaultSpeed,
        KeyGroup keys = KeyGroup.Direction
    ) => Bind(new FingerBinding(side, start, range, speed, keys));

    /// <summary>Direction keys move a visible cursor; the action key presses there and releases when let go.</summary>
    public CursorBinding Cursor(Side side, Vector2? start = null, Rect? range = null) =>
        Bind(new CursorBinding(side, start ?? HalfCentre(side), range ?? new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight)));

    /// <summary>Holding a key holds a finger on a node, whoever's turn it is: Escape on the exit button.</summary>
    public HoldBinding HoldKey(Key key, Node node) => Bind(new HoldBinding(key, node));

    T Bind<T>(T binding)
        where T : KeyBinding
    {
        binding.map = this;
        bindings.Add(binding);
        if (IsActive)
            binding.Attach(Scene!);
        return binding;
    }

    /// <summary>Removes a binding and lifts its finger.</summary>
    public void Unbind(KeyBinding binding)
    {
        if (!bindings.Remove(binding))
            return;
        if (listening != null)
            binding.Lift(listening);
        binding.Detach();
    }

    /// <summary>The key sets that drive a side's bindings now.</summary>
    internal KeySet[] SetsFor(Side side)
    {
        if (ActiveSide is { } turn && turn != side)
            return none;
        if (BothSetsPlayRed)
            return side == Side.Red ? both : none;
        return side == Side.Red ? red : blue;
    }

    // ---- key caps ----

    /// <summary>Shows the key caps on the controls: during the first countdown. Each binding's fade once it is used.</summary>
    public void ShowKeyCaps()
    {
        capsShown = true;
        foreach (var b in bindings)
            b.capAlpha = b.Used ? 0 : 1;
    }

    /// <summary>Fades every key cap out.</summary>
    public void HideKeyCaps() => capsShown = false;

    /// <summary>Whether any key cap is on screen, fading ones included.</summary>
    public bool KeyCapsVisible
    {
        get
        {
            foreach (var b in bindings)
                if (b.capAlpha > 0)
                    return true;
            return false;
        }
    }

    /// <summary>The caps to draw now: which keys, where on the screen, and how opaque. Those of keyless sides are left out.</summary>
    public IReadOnlyList<KeyCap> KeyCaps
    {
        get
        {
            caps.Clear();
            foreach (var b in bindings)
                if (b.capAlpha > 0)
                    b.AddCaps(caps);
            return caps;
        }
    }

    // ---- life ----

    protected override void OnEnable()
    {
        listening = Scene!.Input;
        listening.AddListener(this);
        listening.AllLifted += OnAllLifted;
        capsNode ??= KeyCapsView.Create(this);
        Scene.Canvas.Add(capsNode);
        capsNode.Active = true;
        foreach (var b in bindings)
            b.Attach(Scene);
    }

    protected override void OnDisable()
    {
        if (listening != null)
        {
            listening.RemoveListener(this);
            listening.AllLifted -= OnAllLifted;
            foreach (var b in bindings)
                b.Lift(listening);
        }
        listening = null;
        foreach (var b in bindings)
            b.Detach();
        if (capsNode is { IsDestroyed: false })
            capsNode.Active = false;
    }

    protected override void OnDestroy()
    {
        capsNode?.Destroy();
        foreach (var b in bindings)
            b.DestroyView();
    }

    bool typing;

    void OnAllLifted()
    {
        foreach (var b in bindings)
            b.Reset();
    }

    public void PollKeys(Input input, float deltaTime)
    {
        // A scene made in the background listens already, but its keys act only once it is the one shown.
        if (Scene?.Runner is { } runner && runner.Scene != Scene)
            return;
        // Typing into a field is not playing: the map lets go of what it held and waits until the field loses focus.
        if (Scene is { } scene && TextField.FocusedIn(scene) != null)
        {
            if (!typing)
                foreach (var b in bindings)
                {
                    b.Lift(input);
                    b.Reset();
                }
            typing = true;
            return;
        }
        typing = false;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            b.Poll(input, deltaTime);
            float fade = deltaTime / KeyCapFadeSeconds;
            if ((b.Used || !capsShown) && b.capAlpha > 0)
                b.capAlpha = MathF.Max(0, b.capAlpha - fade);
        }
    }

    // ---- screen helpers ----

    /// <summary>The centre of a side's half of the screen: red plays from the bottom.</summary>
    public static Vector2 HalfCentre(Side side) =>
        new(Scene.CanvasWidth / 2, side == Side.Red ? Scene.CanvasHeight / 4 : Scene.CanvasHeight * 3 / 4);

    /// <summary>The centre of a node's rectangle as a screen point.</summary>
    public static Vector2 ScreenCentre(Node node) => Scene.WorldToScreen(node.ToWorld(node.LocalRect.Center));

    /// <summary>Half the smaller side of a node's rectangle, in screen units, under all its parents' scales.</summary>
    public static float ScreenRadius(Node node)
    {
        var r = node.LocalRect;
        return MathF.Min(r.Width, r.Height) / 2 * node.WorldScale * Scene.UnitsPerWorld;
    }
}

/// <summary>One key to show on a control: where its centre sits on the screen, and how opaque it is.</summary>
public readonly record struct KeyCap(Side? Side, Key Key, Vector2 Screen, float Alpha);
