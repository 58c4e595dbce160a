using Halfsies.Engine;

namespace Halfsies.Games.Race.River;

/// <summary>A hold button: it tells when a pointer is pressed on it and when it is released.</summary>
public sealed class OpToucher : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How far the face sinks while held, as a part of its size.</summary>
    const float HeldScale = 0.9f;

    public event Action? OnDown;
    public event Action? OnUp;

    public void OnPointerDown(PointerEvent e)
    {
        Node.Scale = new(HeldScale, HeldScale);
        OnDown?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        Node.Scale = System.Numerics.Vector2.One;
        OnUp?.Invoke();
    }
}
