/*
 * Tests each joystick class on bare nodes wired by hand, and the steering that reads from a stick.
 * Stick builds a touch area with a base of radius 100 and a knob, lets the caller make and
 * configure the stick, and ticks once. Press, DragTo and Release take canvas units, convert them
 * with Screen and tick after each step, so 50 units from the base's centre reads simply as 0.5.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class JoystickTests : FrameworkTest
{
    /// <summary>
    /// Press, move and release must carry the same id to count as one finger.
    /// </summary>
    const long Touch = 7;

    /// <summary>A stick whose base is 200 units across (radius 100) at the canvas's centre.</summary>
    static (Scene scene, T stick) Stick<T>(Func<Node, Node, T> make, Action<T>? set = null)
        where T : Joystick
    {
        var scene = new Scene("stick");
        // The area is what takes the touch. It reaches 300 units each way, so a press at (150,
        // 150) still lands although it is outside the 200-unit base.
        var area = new Node("area") { Size = new(600, 600), Hittable = true };
        var background = new Node("base") { Size = new(200, 200) };
        var handle = new Node("knob") { Size = new(80, 80) };
        background.Add(handle);
        area.Add(background);
        var stick = make(background, handle);
        // Settings are applied before the stick joins its area, so its first tick already sees
        // them.
        set?.Invoke(stick);
        area.Add(stick);
        scene.Canvas.Add(area);
        scene.Tick();
        return (scene, stick);
    }

    /// <summary>
    /// WorldToScreen expects world units, so canvas units are divided down first.
    /// </summary>
    static Vector2 Screen(Vector2 canvas) => Scene.WorldToScreen(canvas / Scene.UnitsPerWorld);

    static void Press(Scene scene, Vector2 at)
    {
        scene.Input.Press(Touch, Screen(at));
        scene.Tick();
    }

    static void DragTo(Scene scene, Vector2 at)
    {
        scene.Input.Move(Touch, Screen(at));
        scene.Tick();
    }

    static void Release(Scene scene)
    {
        scene.Input.Release(Touch);
        scene.Tick();
    }

    /// <summary>
    /// With a dead zone of 0.2, 10 units is 0.1 and reads 0, 50 units passes through as 0.5, and
    /// 300 units is cut to a length of 1, keeping its downward direction.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0)]
    [InlineData(50, 0, 0.5f, 0)]
    [InlineData(0, -300, 0, -1)]
    public void DeadZoneAndLengthShapeTheInput(float x, float y, float wantX, float wantY)
    {
        var (scene, stick) = Stick((b, h) => new FixedJoystick { background = b, handle = h }, s => s.DeadZone = 0.2f);
        // The press is off-centre on purpose. The reading must come from where the finger is now,
        // measured from the base: counted from the press point, the drag to (10, 0) would be (10,
        // -40), well outside the dead zone.
        Press(scene, new(0, 40));
        DragTo(scene, new(x, y));
        Assert.True(stick.IsDraging);
        Assert.Equal(wantX, stick.Direction.X, 3);
        Assert.Equal(wantY, stick.Direction.Y, 3);
        Assert.True(stick.handle.Position.Length() <= 100 * stick.HandleRange + 0.01f, "the knob stays within its range");
        Release(scene);
        Assert.False(stick.IsDraging);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle.Position);
    }

    /// <summary>
    /// A push of no length has no direction to normalise. It must read exactly zero, not the NaN
    /// that dividing by its length would give, while the stick still counts as held.
    /// </summary>
    [Fact]
    public void APressOnTheCentreHasNoDirection()
    {
        var (scene, stick) = Stick((b, h) => new FixedJoystick { background = b, handle = h });
        Press(scene, Vector2.Zero);
        Assert.True(stick.IsDraging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(30, 1)]
    public void SnappingReadsNoSidewaysPartNearStraightUp(float degreesRightOfUp, float wantHorizontal)
    {
        var (scene, stick) = Stick((b, h) => new FixedJoystick { background = b, handle = h }, s => s.SnapX = true);
        // Turns an angle from straight up into one from the x axis, so 30 becomes 60 and the
        // cosine gives a small push to the right. The push is 0.8 of the radius, yet a snapped
        // axis reads a whole 1.
        float a = (90 - degreesRightOfUp) * Maths.Deg2Rad;
        Press(scene, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 80);
        Assert.Equal(wantHorizontal, stick.Horizontal);
    }

    [Fact]
    public void AFloatingBaseAppearsUnderTheFingerAndHidesOnRelease()
    {
        var (scene, stick) = Stick((b, h) => new FloatingJoystick { background = b, handle = h });
        Assert.False(stick.background.Active);
        // The point is off the base's resting place but inside the area, so a match can only come
        // from the base moving to the finger.
        Press(scene, new(120, -90));
        Assert.True(stick.background.Active);
        Assert.Equal(120, stick.background.Position.X, 1);
        Assert.Equal(-90, stick.background.Position.Y, 1);
        Release(scene);
        Assert.False(stick.background.Active);
    }

    [Fact]
    public void ADynamicBaseIsDraggedBehindTheFinger()
    {
        var (scene, stick) = Stick(
            (b, h) =>
                new DynamicJoystick
                {
                    background = b,
                    handle = h,
                    MoveThreshold = 1,
                }
        );
        Press(scene, Vector2.Zero);
        DragTo(scene, new(150, 0));
        // A threshold of 1 allows the finger one radius, 100 units, from the base. At 150 the base
        // is pulled along by the extra 50.
        Assert.Equal(50, stick.background.Position.X, 1);
    }

    [Fact]
    public void AVariableStickSwitchedToFixedReturnsHome()
    {
        var (scene, stick) = Stick(
            (b, h) =>
                new VariableJoystick
                {
                    background = b,
                    handle = h,
                    joystickType = JoystickType.Floating,
                }
        );
        Press(scene, new(150, 150));
        Assert.Equal(150, stick.background.Position.X, 1);
        Release(scene);
        // The floating press left the base at (150, 150). Changing to Fixed must show it again and
        // return it to the place it had before any touch.
        stick.SetMode(JoystickType.Fixed);
        Assert.True(stick.background.Active);
        Assert.Equal(Vector2.Zero, stick.background.Position);
    }

    [Theory]
    [InlineData(1, 0, -90)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, -180)]
    [InlineData(-1, 0, 90)]
    [InlineData(0, 0, -90)]
    public void SteeringAimsAtTheTrueAngleOfEveryDirection(float x, float y, float want)
    {
        // Both angles are folded into 0 to 360 first, so that -90 and 270 compare as the same
        // direction. The last case shows that a centred stick aims the same way as one pushed
        // right.
        Assert.Equal(Maths.Repeat(want, 360), Maths.Repeat(StickSteering.TargetAngle(new(x, y)), 360), 3);
    }

    [Fact]
    public void SteeringMovesAlongTheOldHeadingThenTurnsAPartOfTheWay()
    {
        var (scene, stick) = Stick((b, h) => new FixedJoystick { background = b, handle = h });
        var role = new Node("roleBox");
        var sprite = new Node("sprite");
        role.Add(sprite);
        var body = role.Add(Body.TopDown());
        scene.Root.Add(role);
        Press(scene, new(90, 0));
        // Steer scales the speed by the fixed step, so dividing by it here makes each call turn
        // exactly 0.2 of the way.
        const float rotationSpeed = 0.2f / Clock.FixedStep;
        StickSteering.Steer(stick, body, sprite, moveSpeed: 100, rotationSpeed);
        // The stick points right but the body moves up: velocity is taken from the sprite's
        // heading before it turns. Its size is the move speed times the fixed step.
        Assert.Equal(0, body.Velocity.X, 3);
        Assert.Equal(100 * Clock.FixedStep, body.Velocity.Y, 3);
        // A fifth of the 90 degrees to the right is 18, and the rotation is kept as 342 rather
        // than -18.
        Assert.Equal(360 - 18, sprite.Rotation, 2);
        Release(scene);
        StickSteering.Steer(stick, body, sprite, moveSpeed: 100, rotationSpeed);
        // A released stick must set the velocity to zero, or the body would keep its last speed.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
