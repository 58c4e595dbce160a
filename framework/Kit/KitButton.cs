using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// The look of a kit button: the face sinks onto its lip while held, and the caption or icon sinks with it.
/// The squash, the click and the tap sound are the engine button's.
/// </summary>
public sealed class KitButton : Component
{
    bool shownPressed;
    Vector2 contentRest;

    public required Button Button { get; init; }
    public required Sprite Face { get; init; }
    public required Picture Up { get; init; }
    public required Picture Down { get; init; }

    /// <summary>The caption or icon's node.</summary>
    public required Node Content { get; init; }

    /// <summary>How far the face sinks when held, in node units.</summary>
    public required float Sink { get; init; }

    /// <summary>The caption, when the button has one.</summary>
    public Label? Caption { get; init; }

    protected override void Awake() => contentRest = Content.Position;

    protected override void LateUpdate()
    {
        bool pressed = Button.IsPressed;
        if (pressed == shownPressed)
            return;
        shownPressed = pressed;
        Face.Picture = pressed ? Down : Up;
        Content.Position = pressed ? contentRest - new Vector2(0, Sink) : contentRest;
    }

    protected override void OnDisable()
    {
        shownPressed = false;
        Face.Picture = Up;
        Content.Position = contentRest;
    }
}
