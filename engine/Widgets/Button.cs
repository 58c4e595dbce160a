using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// A tap target: squashes while pressed and springs back on release, tints under a hovering mouse, and reports a click
/// that began and ended on it. A drag that a scroll view takes over cancels the click and lets the button spring back.
/// </summary>
public sealed class Button
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    /// <summary>The scale while held, as a part of the resting scale.</summary>
    public const float PressedScale = 0.9f;

    /// <summary>Seconds to squash when pressed.</summary>
    public const float SquashSeconds = 0.08f;

    /// <summary>Seconds to spring back when released.</summary>
    public const float SpringSeconds = 0.3f;

    /// <summary>Seconds for a change of tint.</summary>
    public const float TintSeconds = 0.1f;

    bool interactable = true;
    bool hovered;
    Finger? pressing;
    Vector2 rest = Vector2.One;
    Tween? squash;

    /// <summary>The sound of every button's click; none is silent.</summary>
    public static Clip? ClickSound { get; set; }

    /// <summary>Raised on a click while interactable.</summary>
    public event Action? OnClick;

    /// <summary>The drawable that takes the tints; the node's first drawable unless set.</summary>
    public Drawable? Graphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.96f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.65f);

    /// <summary>When cleared the button neither squashes nor clicks, and shows the disabled tint.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value && pressing != null)
                Release();
            Retint(at: IsActive);
        }
    }

    /// <summary>True while a finger holds the button down.</summary>
    public bool IsPressed => pressing != null;

    protected override void Awake()
    {
        Node.Hittable = true;
        Graphic ??= Node.Get<Drawable>();
        rest = Node.Scale;
    }

    protected override void OnEnable() => Retint(at: false);

    protected override void OnDisable()
    {
        squash?.Kill();
        squash = null;
        if (pressing != null)
            Node.Scale = rest;
        pressing = null;
        hovered = false;
    }

    protected override void Update()
    {
        if (pressing is { } f && (f.clickCancelled || !f.IsDown))
            Release();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable || pressing != null)
            return;
        if (squash is not { IsActive: true })
            rest = Node.Scale;
        pressing = e.Finger;
        squash?.Kill();
        squash = Node.ScaleTo(rest * PressedScale, SquashSeconds);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.Finger == pressing)
            Release();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable)
            return;
        if (ClickSound is { } clip)
            Scene?.Audio.Play(clip);
        OnClick?.Invoke();
    }

    public void OnPointerEnter(PointerEvent e)
    {
        hovered = true;
        Retint(at: true);
    }

    public void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        Retint(at: true);
    }

    void Release()
    {
        pressing = null;
        squash?.Kill();
        squash = Node.Scene != null ? Node.ScaleTo(rest, SpringSeconds).WithEase(Ease.OutBack) : null;
    }

    void Retint(bool at)
    {
        if (Graphic == null)
            return;
        var tint =
            !interactable ? DisabledTint
            : hovered ? HoverTint
            : NormalTint;
        if (at && Graphic.Scene != null)
            Graphic.ColorTo(tint, TintSeconds);
        else
            Graphic.Tint = tint;
    }
}
