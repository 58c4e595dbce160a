/*
 * Tests the kit's ready-made sticks under simulated touches, then the steering that turns a
 * stick's reading into movement. Stage builds a stick of the wanted kind with a 1000-unit touch
 * area and ticks once before the first touch. Press, Drag and Release each feed one step of the
 * same touch, id 1, and tick so that the stick has handled it when a test reads it. Distances are
 * given in multiples of Radius, because a push of one radius is a full reading of 1.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests.Joystick;

public class JoystickTests : FrameworkTest
{
    /// <summary>The stick's centre on screen; the kit's base is 260 across, so a radius is 130 screen units.</summary>
    static readonly Vector2 Centre = new(540, 960);

    const float Radius = Kit.StickBaseSize / 2;

    static (Scene scene, Framework.Joystick stick) Stage(StickKind kind, Action<Framework.Joystick>? setUp = null)
    {
        var scene = new Scene("stick");
        var stick = Kit.Stick(Side.Red, kind, areaSize: 1000);
        // Options are set before the stick joins the scene, so they are in place at its first
        // tick.
        setUp?.Invoke(stick);
        scene.Canvas.Add(stick.Node);
        scene.Tick();
        return (scene, stick);
    }

    static void Press(Scene scene, Vector2 at)
    {
        scene.Input.Press(1, at);
        scene.Tick();
    }

    static void Drag(Scene scene, Vector2 to)
    {
        scene.Input.Move(1, to);
        scene.Tick();
    }

    static void Release(Scene scene)
    {
        scene.Input.Release(1);
        scene.Tick();
    }

    /// <summary>
    /// With a dead zone of 0.2, a push of 0.1 radii reads 0. A push of 0.5 reads 0.5, so the range
    /// beyond the dead zone is not stretched, and 3 radii are cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    public void TheDeadZoneSwallowsSmallPushesAndLongOnesReadOne(float radii, float reads)
    {
        // The negative value is deliberate: the setter drops the sign, and the next line reads 0.2
        // back.
        var (scene, stick) = Stage(StickKind.Fixed, s => s.DeadZone = -0.2f);
        Assert.Equal(0.2f, stick.DeadZone);
        Press(scene, Centre);
        Assert.True(stick.IsDraging);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Drag(scene, Centre + new Vector2(radii * Radius, 0));
        Assert.Equal(reads, stick.Horizontal, 3);
        // The knob follows the shaped reading and not the finger: 0.5 puts it at 0.5 * 130 *
        // HandleRange, and a push inside the dead zone leaves it centred.
        Assert.Equal(reads * Radius * stick.HandleRange, stick.handle.Position.X, 2);
        Release(scene);
        Assert.False(stick.IsDraging);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle.Position);
    }

    /// <summary>
    /// Angles run clockwise from straight up. At 10 degrees the sideways part is dropped, at 30
    /// both axes read, at 80 the push is 10 degrees from level and the upright part is dropped, and
    /// 180 reads straight down.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 1)]
    [InlineData(30, 1, 1)]
    [InlineData(80, 1, 0)]
    [InlineData(180, 0, -1)]
    public void SnappedAxesReadNothingWithinAnEighthOfTheOtherAxis(float degreesRightOfUp, float horizontal, float vertical)
    {
        var (scene, stick) = Stage(
            StickKind.Fixed,
            s =>
            {
                s.SnapX = true;
                s.SnapY = true;
            }
        );
        float a = degreesRightOfUp * MathF.PI / 180;
        // Sine gives x and cosine y because the angle is measured from up. The push is only 0.8 of
        // a radius, yet snapped axes read whole numbers, which is why the comparison can be exact.
        Press(scene, Centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * Radius * 0.8f);
        Assert.Equal((horizontal, vertical), (stick.Horizontal, stick.Vertical));
    }

    [Fact]
    public void AFloatingBaseShowsUnderTheFingerAndHidesOnRelease()
    {
        var (scene, stick) = Stage(StickKind.Floating);
        Assert.False(stick.background.Active);
        Press(scene, Centre + new Vector2(200, -100));
        Assert.True(stick.background.Active);
        // The position has passed through screen and canvas conversions, so it is compared within
        // a small distance. The base is centred on the finger, so the press itself gives no
        // direction.
        Assert.True(Vector2.Distance(new Vector2(200, -100), stick.background.Position) < 0.01f);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Release(scene);
        Assert.False(stick.background.Active);
    }

    [Fact]
    public void ADynamicBaseIsDraggedAlongPastItsThreshold()
    {
        var (scene, stick) = Stage(StickKind.Dynamic);
        Press(scene, Centre);
        Drag(scene, Centre + new Vector2(1.5f * Radius, 0));
        // The finger is 1.5 radii out and the base follows by the excess, 0.5 * 130 = 65 units.
        // That leaves the finger exactly one radius from the base, hence the full reading of 1.
        Assert.Equal(0.5f * Radius, stick.background.Position.X, 2);
        Assert.Equal(1, stick.Horizontal, 3);
    }

    [Fact]
    public void AVariableStickSwitchedBackToFixedReturnsItsBase()
    {
        var (scene, stick) = Stage(StickKind.Variable);
        var variable = (VariableJoystick)stick;
        variable.SetMode(JoystickType.Dynamic);
        Press(scene, Centre + new Vector2(300, 0));
        // The finger goes two radii past the press point, which drags the base further from home
        // before the mode changes.
        Drag(scene, Centre + new Vector2(300 + 2 * Radius, 0));
        Assert.NotEqual(Vector2.Zero, stick.background.Position);
        Release(scene);
        variable.SetMode(JoystickType.Fixed);
        // Switching to Fixed must both show the base and put it back at its starting place, since
        // a fixed stick does neither on a press.
        Assert.True(stick.background.Active);
        Assert.Equal(Vector2.Zero, stick.background.Position);
    }

    /// <summary>
    /// A rotation of 0 faces up and positive angles turn left, so right is -90 and left is 90. A
    /// centred stick gives the same angle as right. DeltaAngle compares directions, so -180 and 180
    /// count as equal.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -90)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, -180)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, 0, -90)]
    public void SteeringAimsTheRolesTopAlongTheStickUpAndDownIncluded(float x, float y, float target)
    {
        float got = StickSteering.TargetAngle(new Vector2(x, y));
        Assert.Equal(0, Maths.DeltaAngle(got, target), 3);
    }

    [Fact]
    public void ARoleFacingUpMovesUpFirstAndTurnsAFifthOfTheWayRight()
    {
        var velocity = StickSteering.Velocity(0, moveSpeed: 200);
        Assert.Equal(0, velocity.X, 3);
        Assert.True(velocity.Y > 0);
        float turned = StickSteering.Turn(0, StickSteering.TargetAngle(Vector2.UnitX), 0.2f);
        // Turn covers a share of the remaining angle: 0.2 of the 90 degrees to the right is 18,
        // negative because right is the negative way.
        Assert.Equal(-18, Maths.DeltaAngle(0, turned), 3);
        Assert.Equal(-90, Maths.DeltaAngle(0, StickSteering.Turn(0, -90, 5)), 3);
    }

    [Fact]
    public void AFrameSteeredRoleMovesByItsPositionAndStaysWhenReleased()
    {
        var (scene, stick) = Stage(StickKind.Fixed);
        var box = new Node("hole");
        scene.Canvas.Add(box);
        // With no touch the direction is zero, and the role must stay put whatever its speed.
        StickSteering.SteerFrame(stick, box, 1000, 15, 0.1f);
        Assert.Equal(Vector2.Zero, box.Position);
        Press(scene, Centre + new Vector2(0, Radius));
        StickSteering.SteerFrame(stick, box, 1000, 15, 0.1f);
        Assert.Equal(0, box.Position.X, 2);
        // The last argument is the frame's time, so the move is 1000 * 0.1 = 100 units. The role
        // already faces up, the way it is pushed, so its rotation stays 0.
        Assert.Equal(100, box.Position.Y, 2);
        Assert.Equal(0, Maths.DeltaAngle(box.Rotation, 0), 3);
    }
}
