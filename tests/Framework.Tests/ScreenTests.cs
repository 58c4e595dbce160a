/*
 * Tests parts that depend on the screen: the camera fit, particles drawn as quads, notifications
 * and the frame rate label. The helper Particles builds a scene with one still particle, and Note
 * builds an opened notification; both return the pieces that a test inspects. Layout comes from
 * ticking the scene, and taps go through its input. The screen size is a static hook, so Dispose
 * puts the canvas size back after each test.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework.Tests;

public class ScreenTests : FrameworkTest
{
    public override void Dispose()
    {
        ScreenRange.ScreenSize = static () => new(Scene.CanvasWidth, Scene.CanvasHeight);
        base.Dispose();
    }

    /// <summary>
    /// On a narrow screen the size grows until the width fits: 8.333 * 1080 / 2400 is 3.75, half of
    /// the least width, where a size of 5 would give just 2.25. On a wide screen 5 already shows
    /// more than that, so it stays.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 8.333f)]
    [InlineData(2400, 1080, 5f)]
    public void TheCameraFitKeepsTheLeastWidthOnNarrowScreens(float w, float h, float size)
    {
        ScreenRange.ScreenSize = () => new(w, h);
        var scene = new Scene("camera");
        var node = new Node("camera");
        var camera = node.Add(new CameraView());
        node.Add(new SizeAdaptation { camera = camera });
        scene.Root.Add(node);
        scene.Tick();
        Assert.Equal(size, camera.orthographicSize, 3);
    }

    /// <summary>
    /// Burst 1 with Rate 0 gives a single particle; zero speed keeps it at the centre, and a life
    /// of 10 outlasts the one tick. The set action runs before the component joins the node, so its
    /// settings are in place for the first update.
    /// </summary>
    static (Scene scene, PartToUI quads, Particles system) Particles(Action<PartToUI>? set = null)
    {
        var scene = new Scene("particles");
        var node = new Node("effect");
        var system = node.Add(
            new Particles
            {
                Burst = 1,
                Rate = 0,
                Speed = new(0),
                StartSize = new(20),
                Lifetime = new(10),
            }
        );
        var quads = new PartToUI();
        set?.Invoke(quads);
        node.Add(quads);
        scene.Canvas.Add(node);
        scene.Tick();
        return (scene, quads, system);
    }

    [Fact]
    public void ParticleQuadsAreSquaresOfTheParticlesSize()
    {
        var (_, quads, system) = Particles();
        // The quads draw the particle, so the system's own tint must be fully transparent or it
        // would show twice.
        Assert.Equal(0, system.Tint.A);
        var q = Assert.Single(quads.Quads);
        // Size 20 around the centre puts the corners at 10 on either side, going round from A to
        // D. Without a sheet the quad uses the whole texture.
        Assert.Equal(new Vector2(-10, -10), q.A);
        Assert.Equal(new Vector2(-10, 10), q.B);
        Assert.Equal(new Vector2(10, 10), q.C);
        Assert.Equal(new Vector2(10, -10), q.D);
        Assert.Equal(new Vector4(0, 0, 1, 1), q.Uv);
    }

    /// <summary>
    /// A missing particle system must switch the component off at the first tick and leave no
    /// quads.
    /// </summary>
    [Fact]
    public void AQuadWithoutAParticleSystemSwitchesItselfOff()
    {
        var scene = new Scene("nothing");
        var node = new Node("effect");
        var quads = node.Add(new PartToUI());
        scene.Canvas.Add(node);
        scene.Tick();
        Assert.False(quads.Enabled);
        Assert.Empty(quads.Quads);
    }

    /// <summary>
    /// With 0.4 of 1 left, 0.6 of the life has passed: 0.6 * 8 tiles is 4.8, so tile 4. With four
    /// columns that is column 0 of the second row, so u runs from 0 to 0.25 and v from 0.5 to 1.
    /// </summary>
    [Fact]
    public void AParticleAtSixtyPercentOfItsLifeShowsTileFourOfAFourByTwoSheet()
    {
        var (_, quads, _) = Particles(q => q._textureSheetAnimation = new TextureSheet(4, 2));
        var uv = quads.TileOf(new LiveParticle(Vector2.Zero, 10, 0, Color.White, RemainingLife: 0.4f, StartLife: 1));
        Assert.Equal(0, uv.X, 4);
        Assert.Equal(0.5f, uv.Y, 4);
        Assert.Equal(0.25f, uv.Z, 4);
        Assert.Equal(1, uv.W, 4);
    }

    static (Scene scene, Notification note, Node window, Node mask) Note(bool confirm, bool cancel, bool interactable)
    {
        var (scene, _) = NewScene();
        var root = new Node("notification");
        root.Stretch();
        // The mask fills the screen and takes the taps that miss the window, so it is added first
        // and the window after it.
        var mask = new Node("mask") { Hittable = true };
        mask.Stretch();
        var window = new Node("window") { Size = new(600, 400) };
        var ok = new Node("confirm");
        var no = new Node("cancel");
        window.Add(ok);
        window.Add(no);
        root.Add(mask);
        root.Add(window);
        var text = window.Add(new Label(""));
        var note = root.Add(
            new Notification
            {
                text = text,
                window = window,
                mask_button = mask,
                confirm_button = ok,
                cancel_button = no,
                canvasGroup = root,
            }
        );
        scene.Canvas.Add(root);
        scene.Tick();
        // Init follows the tick that brings the component into the scene. Nothing ticks after it
        // here, so callers see the window just as Init leaves it.
        note.Init("Sure?", confirm, cancel, interactable);
        return (scene, note, window, mask);
    }

    /// <summary>
    /// World point (0, 4) lies above the centred window, so the mask gets the tap. Ten frames
    /// follow the release, for the notification to react.
    /// </summary>
    static void TapOutside(Scene scene)
    {
        scene.Input.Press(1, Scene.WorldToScreen(new Vector2(0, 4)));
        scene.Tick();
        scene.Input.Release(1);
        for (int i = 0; i < 10; i++)
            scene.Tick();
    }

    [Fact]
    public void ATapOutsideANotificationWithAButtonShakesIt()
    {
        var (scene, note, window, _) = Note(confirm: true, cancel: false, interactable: true);
        Assert.True(note.confirm_button.Active);
        Assert.False(note.cancel_button.Active);
        // No frame has run since Init, so the window still has its small opening scale.
        Assert.Equal(0.2f, window.Scale.X, 3);
        TapOutside(scene);
        Assert.False(note.Node.IsDestroyed);
        // The window must still be off its resting place after the ten frames, which is how the
        // shake is noticed.
        Assert.NotEqual(Vector2.Zero, window.Position);
    }

    /// <summary>
    /// With neither button there is no other way to answer, so the same tap has to destroy the
    /// notification within those ten frames.
    /// </summary>
    [Fact]
    public void ATapOutsideANotificationWithoutButtonsClosesIt()
    {
        var (scene, note, _, _) = Note(confirm: false, cancel: false, interactable: true);
        TapOutside(scene);
        Assert.True(note.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(30, "FPS30")]
    [InlineData(60, "FPS60")]
    public void TheFrameRateReadOutCountsHalfSeconds(int fps, string text)
    {
        var (scene, host) = NewScene();
        scene.Clock.FrameRate = fps;
        var label = new Label("");
        host.Node.Add(
            new Node("fps")
            {
                label,
                new FpsMg { FPS_Text = label },
            }
        );
        // One second of frames at the chosen rate is enough for the label to show it, starting
        // from an empty text.
        for (int i = 0; i < fps; i++)
            scene.Tick();
        Assert.Equal(text, label.Text);
    }
}
