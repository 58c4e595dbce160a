using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>A side's tap area: it reports the moment a finger comes down on it, since a slap is a matter of milliseconds.</summary>
public sealed class ClapClicker : Component, IPointerDownHandler
{
    public event Action? OnTap;

    public void OnPointerDown(PointerEvent e) => OnTap?.Invoke();
}
