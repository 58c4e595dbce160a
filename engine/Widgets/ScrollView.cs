using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// A viewport (the node, usually with a <see cref="Mask"/>) over a larger content node that a finger drags along one or both
/// axes. Let go, the content coasts and slows down; dragged past an edge it stretches and springs back inside. The mouse wheel
/// scrolls it. A drag begun on a button inside takes the finger over and cancels the button's click.
/// The content must be unturned and unscaled; give it a pivot on its top edge for a list that grows downwards.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>The part of its speed that coasting content keeps after one second.</summary>
    public const float KeptSpeedPerSecond = 0.135f;

    /// <summary>Seconds the content takes to spring back inside an edge.</summary>
    public const float SpringSeconds = 0.1f;

    /// <summary>Content units a second below which coasting stops.</summary>
    public const float StopSpeed = 1;

    /// <summary>How strongly a drag past an edge is held back: the stretch that reaches this share of the view's size.</summary>
    const float StretchStiffness = 0.55f;

    /// <summary>How fast the measured speed follows the finger, per second.</summary>
    const float SpeedFollow = 10;

    Finger? finger;
    Vector2 grabLocal;
    Vector2 grabContent;
    Vector2 velocity;
    Vector2 lastPosition;

    public required Node Content { get; init; }

    public bool Vertical { get; init; } = true;

    public bool Horizontal { get; init; }

    /// <summary>Content units a wheel line scrolls.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>The content's speed in the view's units a second.</summary>
    public Vector2 Velocity => velocity;

    /// <summary>0 with the content's bottom in view, 1 with its top; 1 when it fits.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            float range = content.Height - view.Height;
            return range <= 0 ? 1 : Math.Clamp((view.Bottom - content.Bottom) / range, 0, 1);
        }
        set
        {
            var (view, content) = Bounds();
            float range = content.Height - view.Height;
            if (range <= 0)
                return;
            float bottom = view.Bottom - Math.Clamp(value, 0, 1) * range;
            Content.Position += new Vector2(0, bottom - content.Bottom);
            velocity.Y = 0;
        }
    }

    /// <summary>0 with the content's left edge in view, 1 with its right; 0 when it fits.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            float range = content.Width - view.Width;
            return range <= 0 ? 0 : Math.Clamp((view.Left - content.Left) / range, 0, 1);
        }
        set
        {
            var (view, content) = Bounds();
            float range = content.Width - view.Width;
            if (range <= 0)
                return;
            float left = view.Left - Math.Clamp(value, 0, 1) * range;
            Content.Position += new Vector2(left - content.Left, 0);
            velocity.X = 0;
        }
    }

    protected override void Awake()
    {
        Node.Hittable = true;
        lastPosition = Content.Position;
    }

    protected override void OnDisable()
    {
        finger = null;
        velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (finger != null)
            return;
        finger = e.Finger;
        Input.CancelClick(e.Finger);
        velocity = Vector2.Zero;
        grabLocal = LocalPoint(e.Position);
        grabContent = Content.Position;
        lastPosition = Content.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.Finger != finger)
            return;
        var moved = Mask(LocalPoint(e.Position) - grabLocal);
        var target = grabContent + moved;
        var outside = Correction(target);
        // Past an edge the content follows the finger less and less.
        var viewSize = Node.Size;
        if (outside.X != 0)
            target.X += outside.X - Stretch(outside.X, viewSize.X);
        if (outside.Y != 0)
            target.Y += outside.Y - Stretch(outside.Y, viewSize.Y);
        Content.Position = target;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (e.Finger == finger)
            finger = null;
    }

    public void OnScroll(PointerEvent e)
    {
        velocity = Vector2.Zero;
        var by = Vertical ? new Vector2(0, -e.Scroll * WheelStep) : new Vector2(e.Scroll * WheelStep, 0);
        var target = Content.Position + by;
        Content.Position = target + Correction(target);
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        var pos = Content.Position;
        if (finger != null)
        {
            if (!finger.IsDown)
                finger = null;
            else
            {
                var measured = (pos - lastPosition) / dt;
                velocity = Vector2.Lerp(velocity, measured, Math.Min(1, dt * SpeedFollow));
                lastPosition = pos;
                return;
            }
        }
        if (TouchedInside())
            velocity = Vector2.Zero;
        var outside = Correction(pos);
        for (int axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                SetAxis(ref velocity, axis, 0);
                continue;
            }
            float p = Axis(pos, axis),
                v = Axis(velocity, axis),
                off = Axis(outside, axis);
            if (off != 0)
            {
                float goal = p + off;
                p = Spring(p, goal, ref v, SpringSeconds, dt);
                if (MathF.Abs(goal - p) < 0.5f && MathF.Abs(v) < StopSpeed * 10)
                {
                    p = goal;
                    v = 0;
                }
            }
            else
            {
                v *= MathF.Pow(KeptSpeedPerSecond, dt);
                if (MathF.Abs(v) < StopSpeed)
                    v = 0;
                p += v * dt;
            }
            SetAxis(ref pos, axis, p);
            SetAxis(ref velocity, axis, v);
        }
        if (pos != Content.Position)
            Content.Position = pos;
        lastPosition = Content.Position;
    }

    bool TouchedInside()
    {
        var fingers = Scene!.Input.Fingers;
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].Began && Node.Contains(fingers[i].WorldPosition))
                return true;
        return false;
    }

    Vector2 LocalPoint(Vector2 screen) => Node.ToLocal(Scene.ScreenToWorld(screen));

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>The view's rectangle and the content's, both in the view's units.</summary>
    (Rect view, Rect content) Bounds()
    {
        var r = Content.LocalRect;
        var at = Content.LocalPosition;
        return (Node.LocalRect, new Rect(at.X + r.X, at.Y + r.Y, r.Width, r.Height));
    }

    /// <summary>How far the content, placed at <paramref name="position"/>, must move to lie inside the edges.</summary>
    Vector2 Correction(Vector2 position)
    {
        var (view, content) = Bounds();
        var shift = position - Content.Position;
        content = content with { X = content.X + shift.X, Y = content.Y + shift.Y };
        float x = 0,
            y = 0;
        if (Horizontal)
        {
            if (content.Width <= view.Width || content.Left > view.Left)
                x = view.Left - content.Left;
            else if (content.Right < view.Right)
                x = view.Right - content.Right;
        }
        if (Vertical)
        {
            if (content.Height <= view.Height || content.Top < view.Top)
                y = view.Top - content.Top;
            else if (content.Bottom > view.Bottom)
                y = view.Bottom - content.Bottom;
        }
        return new(x, y);
    }

    static float Stretch(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * StretchStiffness / viewSize + 1)) * viewSize * MathF.Sign(over);

    /// <summary>A critically damped spring towards <paramref name="goal"/> that keeps the speed it was given.</summary>
    static float Spring(float current, float goal, ref float velocity, float seconds, float dt)
    {
        float omega = 2 / Math.Max(1e-4f, seconds);
        float x = omega * dt;
        float decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - goal;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        return goal + (change + temp) * decay;
    }

    static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
