namespace Halfsies.Framework;

/// <summary>Turns a <see cref="TweenAni"/>'s progress into something that moves: an alpha, a position, a scale, a hammer's swing.</summary>
public interface ITweener
{
    /// <summary>Applies the front half's eased progress: 0 is the start value, 1 the end value.</summary>
    void FrontSet(float frontProcess, bool enterActiveOnRun);

    /// <summary>Applies the back half's eased progress: 0 is the end value, 1 the start value again.</summary>
    void BackSet(float frontProcess, bool enterActiveOnRun);
}

/// <summary>A parameterless event that template code and game code both add handlers to.</summary>
public sealed class CompoleteEvent
{
    event Action? handlers;

    public void AddListener(Action handler) => handlers += handler;

    public void RemoveListener(Action handler) => handlers -= handler;

    public void Invoke() => handlers?.Invoke();
}
