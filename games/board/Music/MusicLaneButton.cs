using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>A lane's button, covering the lane: it reports each finger coming down on it and going up again.</summary>
public sealed class MusicLaneButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action<PointerEvent>? Down;
    public event Action<PointerEvent>? Up;

    public void OnPointerDown(PointerEvent e) => Down?.Invoke(e);

    public void OnPointerUp(PointerEvent e) => Up?.Invoke(e);
}
