using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>The battle games' sticks, lives pills and hit splashes.</summary>
public static class BattleHud
{
    /// <summary>Stick sizes: the touch area, the base and the knob, in canvas units.</summary>
    public const float StickArea = 300,
        StickBase = 230,
        StickKnob = 110;

    /// <summary>How much of what lies under the knob shows through it.</summary>
    const float KnobAlpha = 0.8f;

    /// <summary>A fixed stick, anchored at <paramref name="anchor"/> of the screen (0..1 each way) and placed from there.</summary>
    public static VariableJoystick Stick(Side side, Vector2 anchor, Vector2 at, Color ground)
    {
        var area = new Node(side == Side.Red ? "redStick" : "blueStick")
        {
            Anchor = anchor,
            Position = at,
            Size = new(StickArea, StickArea),
            Hittable = true,
            HitAsCircle = true,
        };
        var background = new Node("base") { Size = new(StickBase, StickBase) };
        background.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = ground.WithAlpha(0.4f),
                Outline = Color.White.WithAlpha(0.9f),
                OutlineWidth = 8,
            }
        );
        var handle = new Node("knob") { Size = new(StickKnob, StickKnob) };
        handle.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = PlayerPalette.Base(side).WithAlpha(KnobAlpha),
                Outline = Label.Ink.WithAlpha(KnobAlpha),
                OutlineWidth = 8,
            }
        );
        background.Add(handle);
        area.Add(background);
        return area.Add(new VariableJoystick { background = background, handle = handle });
    }

    /// <summary>A pill in the side's colour with a heart and the lives left.</summary>
    public static (Node pill, Label lives) LivesPill(Side side, Vector2 at)
    {
        var pill = new Node(side == Side.Red ? "redLives" : "blueLives") { Position = at, Size = new(150, 84) };
        pill.Add(
            new Shape
            {
                Kind = ShapeKind.RoundedRectangle,
                CornerRadius = 30,
                Fill = PlayerPalette.Base(side),
                Outline = Label.Ink,
                OutlineWidth = 8,
            }
        );
        pill.Add(new Node("heart") { Position = new(-38, 0) }).Add(BattleArt.Heart);
        var lives = new Label("0")
        {
            FontSize = 56,
            OutlineWidth = 10,
            Color = Color.White,
        };
        pill.Add(new Node("livesText") { Position = new(24, 2), Size = new(84, 70) }).Add(lives);
        return (pill, lives);
    }

    /// <summary>A splash of the side's colour with a spray of drops, laid under the runners.</summary>
    public static Node Splash(Side side, int sortOrder)
    {
        var splash = new Node(side == Side.Red ? "bloodRed" : "bloodBlue") { SortOrder = sortOrder };
        splash.Add(BattleArt.Splash.For(side));
        splash.Add(
            new Particles
            {
                Looping = false,
                Burst = 12,
                Lifetime = new(0.3f, 0.55f),
                Speed = new(200, 420),
                Drag = 3,
                StartSize = new(12, 22),
                Shape = ParticleShape.Circle,
                Tint = PlayerPalette.Base(side),
            }
        );
        splash.Add(new SplashMg());
        return splash;
    }
}
