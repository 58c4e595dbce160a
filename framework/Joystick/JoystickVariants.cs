using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>The modes of <see cref="VariableJoystick"/>.</summary>
public enum JoystickType
{
    Fixed = 0,
    Floating = 1,
    Dynamic = 2,
}

/// <summary>A stick whose base stays where the template put it.</summary>
public sealed class FixedJoystick : Joystick { }

/// <summary>A stick whose base appears under the finger and hides on release.</summary>
public sealed class FloatingJoystick : Joystick
{
    protected override void SetUp()
    {
        base.SetUp();
        background.Active = false;
    }

    protected override void Press(PointerEvent e)
    {
        background.Position = ScreenPointToAnchoredPosition(e.Position);
        background.Active = true;
        base.Press(e);
    }

    protected override void Release(PointerEvent e)
    {
        background.Active = false;
        base.Release(e);
    }
}

/// <summary>A floating stick whose base follows a finger that drags past <see cref="MoveThreshold"/> radii.</summary>
public sealed class DynamicJoystick : Joystick
{
    float moveThreshold = 1;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    protected override void SetUp()
    {
        moveThreshold = MathF.Abs(moveThreshold);
        base.SetUp();
        background.Active = false;
    }

    protected override void Press(PointerEvent e)
    {
        background.Position = ScreenPointToAnchoredPosition(e.Position);
        background.Active = true;
        base.Press(e);
    }

    protected override void Release(PointerEvent e)
    {
        background.Active = false;
        base.Release(e);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        JoystickDrag.Follow(background, magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius);
    }
}

/// <summary>A stick that is fixed, floating or dynamic as its mode says; the mode can change at any time.</summary>
public sealed class VariableJoystick : Joystick
{
    float moveThreshold = 1;

    public JoystickType joystickType = JoystickType.Fixed;

    /// <summary>The base's anchored position when the stick started.</summary>
    public Vector2 fixedPosition;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    protected override void SetUp()
    {
        base.SetUp();
        fixedPosition = background.Position;
        SetMode(joystickType);
    }

    public void SetMode(JoystickType type)
    {
        joystickType = type;
        if (type == JoystickType.Fixed)
        {
            background.Position = fixedPosition;
            background.Active = true;
        }
        else
            background.Active = false;
    }

    protected override void Press(PointerEvent e)
    {
        if (joystickType != JoystickType.Fixed)
        {
            background.Position = ScreenPointToAnchoredPosition(e.Position);
            background.Active = true;
        }
        base.Press(e);
    }

    protected override void Release(PointerEvent e)
    {
        if (joystickType != JoystickType.Fixed)
            background.Active = false;
        base.Release(e);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (joystickType == JoystickType.Dynamic)
            JoystickDrag.Follow(background, magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius);
    }
}

static class JoystickDrag
{
    /// <summary>Drags the base along behind a finger that has gone past the threshold.</summary>
    public static void Follow(Node background, float magnitude, Vector2 normalised, Vector2 radius, float threshold)
    {
        if (magnitude <= threshold)
            return;
        float toNode = background.WorldScale * Scene.UnitsPerWorld;
        background.Position += normalised * (magnitude - threshold) * radius / toNode;
    }
}
