using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The axes a stick reports.</summary>
public enum AxisOptions
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>
/// An on-screen stick: a base with a knob inside a touch area. A press on the area starts a drag; the game reads
/// <see cref="Direction"/> and <see cref="IsDraging"/> every frame or physics step. The component sits on the touch area.
/// </summary>
public class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Vectors this short or shorter have no direction.</summary>
    const float NoLength = 0.00001f;

    float handleRange = 1;
    float deadZone;

    /// <summary>The base; its centre is the stick's rest point.</summary>
    public required Node background { get; init; }

    /// <summary>The knob, a child of the base.</summary>
    public required Node handle { get; init; }

    /// <summary>True from a press on the area until the release.</summary>
    public bool IsDraging { get; private set; }

    /// <summary>The current value: each axis in -1..1, at most 1 long.</summary>
    public Vector2 input;

    public AxisOptions axisOptions = AxisOptions.Both;
    public bool snapX;
    public bool snapY;

    /// <summary>The touch area.</summary>
    protected Node baseRect = null!;

    /// <summary>The interface root above the stick, once found.</summary>
    protected Node? canvas;

    /// <summary>How far the knob travels, in base radii.</summary>
    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    /// <summary>Input lengths up to this read as no input.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOptions
    {
        get => axisOptions;
        set => axisOptions = value;
    }

    public bool SnapX
    {
        get => snapX;
        set => snapX = value;
    }

    public bool SnapY
    {
        get => snapY;
        set => snapY = value;
    }

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;

    /// <summary>What the games read.</summary>
    public Vector2 Direction => new(Horizontal, Vertical);

    protected override void Start() => SetUp();

    /// <summary>The common set-up every variant runs first.</summary>
    protected virtual void SetUp()
    {
        handleRange = MathF.Abs(handleRange);
        deadZone = MathF.Abs(deadZone);
        baseRect = Node;
        canvas = Scene?.Canvas is { } c && c.IsAncestorOf(Node) ? c : null;
        if (canvas == null)
            Log.Error("The Joystick is not placed inside a canvas");
        background.Pivot = new(0.5f, 0.5f);
        handle.Anchor = new(0.5f, 0.5f);
        handle.Pivot = new(0.5f, 0.5f);
        handle.Position = Vector2.Zero;
    }

    public void OnPointerDown(PointerEvent e) => Press(e);

    public void OnDrag(PointerEvent e) => Drag(e.Position);

    public void OnPointerUp(PointerEvent e) => Release(e);

    protected virtual void Press(PointerEvent e)
    {
        IsDraging = true;
        Drag(e.Position);
    }

    void Drag(Vector2 screen)
    {
        var p = Scene.WorldToScreen(background.WorldPosition);
        var radius = background.Size / 2 * ScreenScale(background);
        if (radius.X <= 0 || radius.Y <= 0)
            return;
        input = (screen - p) / radius;
        if (axisOptions == AxisOptions.Horizontal)
            input.Y = 0;
        else if (axisOptions == AxisOptions.Vertical)
            input.X = 0;
        float magnitude = input.Length();
        HandleInput(magnitude, magnitude > NoLength ? input / magnitude : Vector2.Zero, radius);
        handle.Position = input * (radius / ScreenScale(background)) * handleRange;
    }

    /// <summary>Screen units per unit of the node, under all its parents' scales.</summary>
    static float ScreenScale(Node node) => node.WorldScale * Scene.UnitsPerWorld;

    /// <summary>Adjusts <see cref="input"/> after each drag.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (magnitude > deadZone)
        {
            if (magnitude > 1)
                input = normalised;
        }
        else
            input = Vector2.Zero;
    }

    protected virtual void Release(PointerEvent e)
    {
        IsDraging = false;
        input = Vector2.Zero;
        handle.Position = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        if (IsDraging)
        {
            IsDraging = false;
            input = Vector2.Zero;
            handle.Position = Vector2.Zero;
        }
    }

    float SnapFloat(float value, AxisOptions snapAxis)
    {
        if (value == 0)
            return 0;
        if (axisOptions != AxisOptions.Both)
            return MathF.Sign(value);
        float angle =
            input == Vector2.Zero ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(input), Vector2.UnitY), -1, 1)) * Maths.Rad2Deg;
        if (snapAxis == AxisOptions.Horizontal)
            return angle < 22.5f || angle > 157.5f ? 0 : MathF.Sign(value);
        return angle > 67.5f && angle < 112.5f ? 0 : MathF.Sign(value);
    }

    /// <summary>The point of the touch area under a screen position, as an anchored position for the base.</summary>
    public Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        // The touch area itself, which a press in the stick's first frame reaches before its set-up has run.
        var local = Node.ToLocal(Scene.ScreenToWorld(screenPosition));
        if (float.IsNaN(local.X))
            return Vector2.Zero;
        var size = Node.Size;
        return local - background.AnchorMax * size + Node.Pivot * size;
    }
}
