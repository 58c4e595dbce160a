using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A message window with optional confirm and cancel buttons over a full-screen mask.</summary>
public sealed class Notification : Component
{
    /// <summary>The refusal shake of the window: seconds, strength in units, vibrations, randomness in degrees.</summary>
    const float ShakeSeconds = 0.5f,
        ShakeStrength = 5,
        ShakeRandomness = 90;

    const int ShakeVibrato = 10;

    /// <summary>The window's scale before its opening animation.</summary>
    const float OpeningScale = 0.2f;

    bool closable;

    public required Label text { get; init; }
    public required Node window { get; init; }
    public required Node mask_button { get; init; }
    public required Node confirm_button { get; init; }
    public required Node cancel_button { get; init; }

    /// <summary>The group that passes taps through: a node whose hits are switched off.</summary>
    public required Node canvasGroup { get; init; }

    public void Init(string message, bool enableConfirm, bool enablecancel, bool interactable)
    {
        text.Text = message;
        confirm_button.Active = enableConfirm && interactable;
        cancel_button.Active = enablecancel && interactable;
        closable = !enableConfirm && !enablecancel && interactable;
        canvasGroup.Hittable = false;
        window.Scale = new Vector2(OpeningScale, OpeningScale);
    }

    protected override void Awake() => EventTriggerListener.Get(mask_button).onClick += OnMask;

    void OnMask()
    {
        if (closable)
            Node.Destroy();
        else
            window.ShakePosition(
                ShakeSeconds,
                new Vector2(ShakeStrength, ShakeStrength),
                ShakeVibrato,
                ShakeRandomness,
                snapping: false,
                fadeOut: true
            );
    }
}
