using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>A fighter's hurt box: it reports the other side's sword starting to touch it.</summary>
public sealed class FightBody : Component, ITriggerEnterHandler
{
    public required bool isRed { get; init; }

    public bool IsRed => isRed;

    public event Action? OnAttacked;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<FightWeapon>() is { } weapon && weapon.IsRed != isRed)
            OnAttacked?.Invoke();
    }
}

/// <summary>A fighter's sword: it reports starting to touch the other side's hurt box.</summary>
public sealed class FightWeapon : Component, ITriggerEnterHandler
{
    public required bool isRed { get; init; }

    public bool IsRed => isRed;

    public event Action? OnAttackedTarget;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<FightBody>() is { } body && body.IsRed != isRed)
            OnAttackedTarget?.Invoke();
    }
}

/// <summary>A fallen fighter, left where it fell until the next round.</summary>
public sealed class FightDead : Component
{
    public required IReadOnlyList<Sprite> spriteRenderers { get; init; }

    public void SetAlpha(float alpha)
    {
        foreach (var s in spriteRenderers)
            s.Tint = s.Tint.WithAlpha(alpha);
    }

    /// <summary>Lays the corpse at a point of the play box.</summary>
    public void Show(System.Numerics.Vector2 positon)
    {
        Node.Position = positon;
        SetAlpha(1);
    }

    public void Hide() => SetAlpha(0);
}

/// <summary>A side's sword button: a press swings at once.</summary>
public sealed class FightAttackButton : Component, IPointerDownHandler
{
    public event Action? OnTap;

    public void OnPointerDown(PointerEvent e) => OnTap?.Invoke();
}
