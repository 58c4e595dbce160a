using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// Direction keys move a cursor drawn in the side's colour, slowly at first for fine aim and faster the longer they are held;
/// the action key presses at the cursor, drags with it while held and releases when let go.
/// </summary>
public sealed class CursorBinding : KeyBinding
{
    /// <summary>Screen units a second while aiming finely.</summary>
    public const float SlowSpeed = 240;

    /// <summary>Screen units a second once the keys have been held long enough.</summary>
    public const float FastSpeed = 1600;

    /// <summary>Seconds at the slow speed before it starts to pick up.</summary>
    public const float SlowSeconds = 0.3f;

    /// <summary>Seconds from the slow to the fast speed.</summary>
    public const float RampSeconds = 0.5f;

    /// <summary>The cursor's outer diameter, in screen units.</summary>
    public const float Diameter = 96;

    /// <summary>How much the cursor shrinks while it presses.</summary>
    const float PressedScale = 0.8f;

    readonly DirectionPad pad = new();
    Vector2 position;
    float held;
    bool actionWasDown;
    Node? view;

    internal CursorBinding(Side side, Vector2 start, Rect range)
        : base(side)
    {
        Range = range;
        position = Clamp(start);
    }

    /// <summary>Where the cursor may go, in screen units.</summary>
    public Rect Range { get; set; }

    /// <summary>The cursor's screen point; a game may place it (at a new round, say).</summary>
    public Vector2 Position
    {
        get => position;
        set => position = Clamp(value);
    }

    /// <summary>The cursor's node, while the map is in a scene.</summary>
    public Node? View => view;

    /// <summary>The speed after the direction keys have been held this long.</summary>
    public static float SpeedAfter(float heldSeconds) =>
        heldSeconds <= SlowSeconds ? SlowSpeed : Maths.Lerp(SlowSpeed, FastSpeed, Math.Min(1, (heldSeconds - SlowSeconds) / RampSeconds));

    Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Range.Min, Range.Max);

    internal override void Poll(Input input, float deltaTime)
    {
        if (!HasKeys)
        {
            Release(input);
            pad.Clear();
            held = 0;
            actionWasDown = false;
            ShowView(false);
            return;
        }
        ShowView(true);
        ReadPad(input, pad, KeyGroup.Direction);
        var dir = pad.Direction;
        if (dir != Vector2.Zero)
        {
            MarkUsed();
            held += deltaTime;
            position = Clamp(position + Vector2.Normalize(dir) * SpeedAfter(held) * deltaTime);
            MoveTo(input, position);
        }
        else
            held = 0;
        bool action = Down(input, SideKey.Action);
        if (action && !actionWasDown)
        {
            MarkUsed();
            Press(input, position);
        }
        else if (!action && actionWasDown)
            Release(input);
        actionWasDown = action;
        PlaceView(action);
    }

    internal override void Reset()
    {
        base.Reset();
        pad.Clear();
        held = 0;
        actionWasDown = false;
    }

    internal override void Attach(Scene scene)
    {
        view ??= KeyCursorView.Create(Side!.Value);
        if (view.Parent != scene.Canvas)
            scene.Canvas.Add(view);
        PlaceView(false);
        ShowView(HasKeys);
    }

    internal override void Detach() => ShowView(false);

    internal override void DestroyView() => view?.Destroy();

    void ShowView(bool on)
    {
        if (view is { IsDestroyed: false })
            view.Active = on;
    }

    void PlaceView(bool pressing)
    {
        if (view == null)
            return;
        view.Position = position - new Vector2(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2);
        float s = pressing ? PressedScale : 1;
        view.Scale = new(s, s);
    }

    internal override void AddCaps(List<KeyCap> into)
    {
        AddDirectionCaps(into, KeyGroup.Direction, position + new Vector2(0, Diameter + CapPitch / 2));
        AddCap(into, SideKey.Action, position - new Vector2(0, Diameter));
    }
}

/// <summary>The drawn cursor: a ring in the side's colour inside an ink outline, with a dot at the point.</summary>
static class KeyCursorView
{
    const float RingWidth = 12;
    const float InkWidth = 6;
    const float DotDiameter = 20;

    /// <summary>Above the game's controls and the key caps.</summary>
    const int DrawOrder = 10_001;

    public static Node Create(Side side)
    {
        var colour = KeyStyle.Of(side);
        var root = new Node($"KeyCursor{side}") { Size = new(CursorBinding.Diameter, CursorBinding.Diameter), SortOrder = DrawOrder };
        root.Add(Ring(CursorBinding.Diameter, KeyStyle.Ink, RingWidth + 2 * InkWidth));
        root.Add(Ring(CursorBinding.Diameter - 2 * InkWidth, colour, RingWidth));
        root.Add(
            new Node("dot") { Size = new(DotDiameter, DotDiameter) }.With(
                new Shape
                {
                    Kind = ShapeKind.Ellipse,
                    Fill = colour,
                    Outline = KeyStyle.Ink,
                    OutlineWidth = InkWidth,
                    Hittable = false,
                }
            )
        );
        return root;
    }

    static Node Ring(float diameter, Color colour, float width) =>
        new Node("ring") { Size = new(diameter, diameter) }.With(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = Color.Clear,
                Outline = colour,
                OutlineWidth = width,
                Hittable = false,
            }
        );

    static Node With(this Node node, Component c)
    {
        node.Add(c);
        return node;
    }
}

/// <summary>The colours of the key visuals.</summary>
static class KeyStyle
{
    public static readonly Color Ink = Color.Hex("#26213F");
    public static readonly Color Red = PlayerPalette.RedBase;
    public static readonly Color RedDark = PlayerPalette.RedDark;
    public static readonly Color Blue = PlayerPalette.BlueBase;
    public static readonly Color BlueDark = PlayerPalette.BlueDark;
    public static readonly Color Cream = Color.Hex("#FFF6E5");
    public static readonly Color Neutral = Color.Hex("#8E86B0");

    public static Color Of(Side side) => PlayerPalette.Base(side);

    public static Color DarkOf(Side? side) =>
        side switch
        {
            Side.Red => RedDark,
            Side.Blue => BlueDark,
            _ => Neutral,
        };
}
