using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A notification window over a full-screen mask: a tap on the mask closes it when it has no buttons, else shakes it.</summary>
public sealed class Notification : Component
{
    /// <summary>The shake of a window that may not be closed by the mask.</summary>
    public const float ShakeSeconds = 0.5f,
        ShakeStrength = 5;

    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90;

    /// <summary>The window's scale when it opens; its opening animation belongs to the template.</summary>
    public const float OpeningScale = 0.2f;

    public required Label text { get; init; }
    public required Node window { get; init; }
    public required Node mask_button { get; init; }
    public required Node confirm_button { get; init; }
    public required Node cancel_button { get; init; }
    public required Node canvasGroup { get; init; }

    bool enableConfirm,
        enablecancel,
        interactable;

    protected override void Awake() => EventTriggerListener.Get(mask_button).onClick += OnMask;

    public void Init(string message, bool enableConfirm, bool enablecancel, bool interactable)
    {
        this.enableConfirm = enableConfirm;
        this.enablecancel = enablecancel;
        this.interactable = interactable;
        text.Text = message;
        confirm_button.Active = enableConfirm && interactable;
        cancel_button.Active = enablecancel && interactable;
        canvasGroup.Hittable = false;
        window.Scale = new(OpeningScale, OpeningScale);
    }

    void OnMask()
    {
        if (!enableConfirm && !enablecancel && interactable)
        {
            Node.Destroy();
            return;
        }
        window.ShakePosition(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true);
    }
}
