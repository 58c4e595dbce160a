using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The four kinds of on-screen stick.</summary>
public enum StickKind
{
    /// <summary>Stays where it is placed.</summary>
    Fixed,

    /// <summary>Appears under the finger and stays there while held.</summary>
    Floating,

    /// <summary>Appears under the finger and is dragged along behind it.</summary>
    Dynamic,

    /// <summary>Switches between the other three at run time.</summary>
    Variable,
}

public static partial class Kit
{
    /// <summary>Default side of a stick's base, in canvas units.</summary>
    public const float StickBaseSize = 260;

    /// <summary>The knob's side as a part of the base's.</summary>
    public const float KnobPart = 0.46f;

    /// <summary>
    /// The parts of a stick drawn the kit's way: a translucent base with a white ring, and a shaded knob in the side's colour.
    /// The area is the touch target; the base and knob are what a <see cref="Joystick"/> moves.
    /// </summary>
    public static (Node area, Node background, Node handle) StickParts(
        Side side,
        float baseSize = StickBaseSize,
        float? areaSize = null,
        string? name = null
    )
    {
        float area = areaSize ?? baseSize * 1.4f;
        var node = new Node(name ?? (side == Side.Red ? "redStick" : "blueStick"))
        {
            Size = new(area, area),
            Hittable = true,
            HitAsCircle = true,
        };
        var background = new Node("base") { Size = new(baseSize, baseSize) };
        background.Add(KitArt.StickBase);
        var handle = new Node("knob") { Size = new(baseSize * KnobPart, baseSize * KnobPart) };
        handle.Add(new Sprite(KitArt.StickKnob.For(side)));
        background.Add(handle);
        node.Add(background);
        return (node, background, handle);
    }

    /// <summary>A side's stick of a kind, ready to place: set the returned stick's <c>Node.Position</c> or anchors.</summary>
    public static Joystick Stick(
        Side side,
        StickKind kind = StickKind.Fixed,
        float baseSize = StickBaseSize,
        float? areaSize = null,
        string? name = null
    )
    {
        var (area, background, handle) = StickParts(side, baseSize, areaSize, name);
        Joystick stick = kind switch
        {
            StickKind.Floating => new FloatingJoystick { background = background, handle = handle },
            StickKind.Dynamic => new DynamicJoystick { background = background, handle = handle },
            StickKind.Variable => new VariableJoystick { background = background, handle = handle },
            _ => new FixedJoystick { background = background, handle = handle },
        };
        return area.Add(stick);
    }

    /// <summary>A side's variable stick, the kind the battle games switch between fixed and following.</summary>
    public static VariableJoystick VariableStick(Side side, float baseSize = StickBaseSize, float? areaSize = null, string? name = null) =>
        (VariableJoystick)Stick(side, StickKind.Variable, baseSize, areaSize, name);
}
