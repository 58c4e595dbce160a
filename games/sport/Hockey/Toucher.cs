using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// A side's touch area: while <see cref="Run"/> is on, a finger pressed or dragged on it tells its mallet where to go.
/// </summary>
public sealed class Toucher : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The mallet follows only while this is on: from each serve to the next goal.</summary>
    public new bool Run;

    /// <summary>A finger's world position.</summary>
    public event Action<Vector2>? OnPointerPos;

    public event Action? OnPointerUp;

    public void OnPointerDown(PointerEvent e) => Report(e);

    public void OnDrag(PointerEvent e) => Report(e);

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (Run)
            OnPointerUp?.Invoke();
    }

    /// <summary>A drag carried off the screen points at nothing, and moves nothing.</summary>
    void Report(PointerEvent e)
    {
        if (!Run || !OnScreen(e.Position))
            return;
        OnPointerPos?.Invoke(e.WorldPosition);
    }

    static bool OnScreen(Vector2 screen) => screen.X is >= 0 and <= Scene.CanvasWidth && screen.Y is >= 0 and <= Scene.CanvasHeight;
}
