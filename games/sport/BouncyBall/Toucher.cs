using Halfsies.Engine;

namespace Halfsies.Games.Sport.BouncyBall;

/// <summary>A side's tap area: a finished click on it turns the side's saucer.</summary>
public sealed class Toucher : Component, IPointerClickHandler
{
    public event Action? onEventTouch;

    public void OnPointerClick(PointerEvent e) => onEventTouch?.Invoke();

    /// <summary>Forgets every handler, so that taps turn nothing.</summary>
    public void RemoveAllListeners() => onEventTouch = null;
}
