using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The four kinds of on-screen stick.</summary>
public enum StickKind
{
    Fixed,
    Floating,
    Dynamic,

    /// <summary>Fixed, floating or dynamic by <see cref="VariableJoystick.SetMode"/>; fixed at first.</summary>
    Variable,
}

public static partial class Kit
{
    /// <summary>The touch area, the base and the knob, in canvas units.</summary>
    public const float StickArea = 300,
        StickBase = 230,
        StickKnob = 110;

    /// <summary>
    /// A stick of a kind with the side's knob: a round touch area holding a sand-glass base and the knob.
    /// Place its node (the touch area) and read <see cref="Joystick.Direction"/>.
    /// </summary>
    public static Joystick Stick(Side side, StickKind kind = StickKind.Fixed, string? name = null, float area = StickArea)
    {
        float k = area / StickArea;
        var node = new Node(name ?? (side == Side.Red ? "redStick" : "blueStick"))
        {
            Size = new(area, area),
            Hittable = true,
            HitAsCircle = true,
        };
        var background = new Node("base") { Size = new Vector2(StickBase, StickBase) * k };
        background.Add(new Sprite(KitArt.StickBase));
        var handle = new Node("knob") { Size = new Vector2(StickKnob, StickKnob) * k * 150 / 116 };
        handle.Add(new Sprite(KitArt.StickKnob(side)));
        background.Add(handle);
        node.Add(background);
        Joystick stick = kind switch
        {
            StickKind.Floating => new FloatingJoystick { background = background, handle = handle },
            StickKind.Dynamic => new DynamicJoystick { background = background, handle = handle },
            StickKind.Variable => new VariableJoystick { background = background, handle = handle },
            _ => new FixedJoystick { background = background, handle = handle },
        };
        return node.Add(stick);
    }
}
