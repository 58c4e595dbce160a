using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// A value from 0 to 1 set by pressing or dragging along a track: the node's rectangle. The handle sits at the value along
/// the track and the fill, when there is one, stretches from the track's start to it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    float value;

    /// <summary>Moved along the track by its anchors, so it follows any track size.</summary>
    public Node? Handle { get; init; }

    /// <summary>Stretched from the track's start to the value.</summary>
    public Node? Fill { get; init; }

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; init; }

    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new value whenever it changes, by a finger or by code.</summary>
    public event Action<float>? OnChanged;

    public float Value
    {
        get => value;
        set
        {
            float v = Math.Clamp(value, 0, 1);
            if (v == this.value)
                return;
            this.value = v;
            Layout();
            OnChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising <see cref="OnChanged"/>, as when showing a stored setting.</summary>
    public void SetValueWithoutNotify(float v)
    {
        value = Math.Clamp(v, 0, 1);
        Layout();
    }

    protected override void Awake()
    {
        Node.Hittable = true;
        Layout();
    }

    public void OnPointerDown(PointerEvent e) => Follow(e);

    public void OnDrag(PointerEvent e) => Follow(e);

    void Follow(PointerEvent e)
    {
        if (!Interactable)
            return;
        var p = Node.ToLocal(e.WorldPosition);
        var r = Node.LocalRect;
        Value = Vertical ? Maths.InverseLerp(r.Bottom, r.Top, p.Y) : Maths.InverseLerp(r.Left, r.Right, p.X);
    }

    void Layout()
    {
        var at = Vertical ? new Vector2(0.5f, value) : new Vector2(value, 0.5f);
        if (Handle != null)
            Handle.Anchor = at;
        if (Fill != null)
        {
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = Vertical ? new Vector2(1, value) : new Vector2(value, 1);
        }
    }
}
