using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Shows a kit button's pressed face, caption pushed down with it, while a finger holds it.</summary>
public sealed class PressedFace : Component
{
    /// <summary>How far the caption sinks with the face, in canvas units.</summary>
    public const float Sink = 10;

    public required Button Button { get; init; }
    public required Sprite Sprite { get; init; }
    public required Picture Up { get; init; }
    public required Picture Down { get; init; }
    public required Node Caption { get; init; }

    bool shown;
    float restY;

    protected override void Awake() => restY = Caption.Y;

    protected override void LateUpdate()
    {
        bool pressed = Button.IsPressed;
        if (pressed == shown)
            return;
        shown = pressed;
        Sprite.Picture = pressed ? Down : Up;
        Caption.Y = pressed ? restY - Sink : restY;
    }
}
