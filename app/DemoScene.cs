/*
 * Builds one self-contained scene from shapes made in code and wires small components to it. Build
 * places each node through the Box, Panel and Disc helpers, adds a behaviour to those that
 * respond, then hands the same nodes to a KeyMap so that keys can work them too. Pointer handlers
 * only record state or react at once, while the stick and the exit button do their timed work in
 * Update from what the handlers left behind. The behaviours share nothing with one another; each
 * acts on its own node and on what Build passes in, such as the token or the quit action.
 */
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.App;

/// <summary>
/// The first scene until the shell takes over: both halves of the table, a button for each side, red's stick steering a
/// token, blue's cursor, and the exit button on the left edge. It answers mouse, fingers and both key sets.
/// </summary>
static class DemoScene
{
    static readonly Color Ink = Color.Hex("#26213F");
    static readonly Color Red = Color.Hex("#FF5E59");
    static readonly Color RedLight = Color.Hex("#FF9A8B");
    static readonly Color Blue = Color.Hex("#00D0FF");
    static readonly Color BlueLight = Color.Hex("#8BEBFF");
    static readonly Color RedGround = Color.Hex("#FFE1D6");
    static readonly Color BlueGround = Color.Hex("#D9F5FF");
    static readonly Color Cream = Color.Hex("#FFF6E5");

    const float OutlineWidth = 8;
    const float ButtonSize = 260;
    const float StickSize = 280;
    const float ExitSize = 110;

    public static Scene Build(Runner runner, Action quit)
    {
        var scene = new Scene("demo", runner.Seed, runner);
        var canvas = scene.Canvas;
        // The grounds go in first so that later siblings draw over them. Canvas positions count
        // from the centre, so a half-height panel centred a quarter of the height up or down fills
        // exactly one half.
        canvas.Add(Panel("blueGround", new(0, Scene.CanvasHeight / 4), BlueGround));
        canvas.Add(Panel("redGround", new(0, -Scene.CanvasHeight / 4), RedGround));
        canvas.Add(Box("midline", At(new(540, 960)), new(Scene.CanvasWidth, 10), Ink));

        var redButton = canvas.Add(Disc("redButton", At(new(790, 330)), ButtonSize, Red));
        redButton.Add(new DemoButton { Flash = RedLight, Clip = Blip(520, 780) });
        var blueButton = canvas.Add(Disc("blueButton", At(new(540, 1500)), ButtonSize, Blue));
        blueButton.Add(new DemoButton { Flash = BlueLight, Clip = Blip(660, 990) });

        var token = canvas.Add(Disc("token", At(new(540, 700)), 120, Red));
        var stick = canvas.Add(Disc("stick", At(new(270, 330)), StickSize, Cream.WithAlpha(0.9f)));
        var knob = stick.Add(Disc("knob", Vector2.Zero, StickSize * 0.42f, Red));
        stick.Add(new DemoStick { Knob = knob, Token = token });

        var exit = canvas.Add(Disc("exit", At(new(ExitSize * 0.7f, 960)), ExitSize, Cream));
        // Two equal bars at 45 and 135 degrees cross at a right angle and form an X. Neither can
        // be hit, so a press on them is left to the disc.
        exit.Add(Box("bar1", Vector2.Zero, new(52, 14), Ink)).Rotation = 45;
        exit.Add(Box("bar2", Vector2.Zero, new(52, 14), Ink)).Rotation = 135;
        exit.Add(new HoldToExit { Quit = quit });

        var keys = canvas.Add(new Node("keys"));
        var map = keys.Add(new KeyMap());
        map.Stick(Side.Red, stick);
        map.Tap(Side.Red, redButton);
        // Start and range are screen points, not canvas positions, so they don't go through At.
        // The range is the upper half, blue's side.
        map.Cursor(Side.Blue, start: new(300, 1250), range: new Rect(0, Scene.CanvasHeight / 2, Scene.CanvasWidth, Scene.CanvasHeight / 2));
        map.HoldKey(Key.Escape, exit);
        map.ShowKeyCaps();
        return scene;
    }

    /// <summary>A screen point as a position on the canvas.</summary>
    static Vector2 At(Vector2 screen) => screen - new Vector2(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2);

    static Node Panel(string name, Vector2 position, Color fill) =>
        Box(name, position, new(Scene.CanvasWidth, Scene.CanvasHeight / 2), fill);

    static Node Box(string name, Vector2 position, Vector2 size, Color fill)
    {
        var n = new Node(name) { Position = position, Size = size };
        n.Add(new Shape { Fill = fill, Hittable = false });
        return n;
    }

    static Node Disc(string name, Vector2 position, float diameter, Color fill)
    {
        // The node is square, so without the circle test its corners outside the drawn disc would
        // count as hits.
        var n = new Node(name)
        {
            Position = position,
            Size = new(diameter, diameter),
            HitAsCircle = true,
        };
        n.Add(
            new Shape
            {
                Kind = ShapeKind.Ellipse,
                Fill = fill,
                Outline = Ink,
                OutlineWidth = OutlineWidth,
            }
        );
        return n;
    }

    /// <summary>A rising blip: a sine swept from one pitch to another under a short envelope.</summary>
    static Clip Blip(float fromHz, float toHz)
    {
        const float seconds = 0.16f;
        const float peak = 0.5f;
        const float attackSeconds = 0.005f;
        int n = (int)(seconds * Audio.SampleRate);
        var samples = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            // The pitch changes with every sample, so the phase is summed step by step. Computing
            // it afresh from time and the current pitch would bend the sweep away from the
            // intended pitches.
            phase += 2 * Math.PI * Maths.Lerp(fromHz, toHz, t) / Audio.SampleRate;
            // Rises from 0 to 1 over the first 5 ms, so the sound starts from silence without a
            // click.
            float attack = Math.Min(1, i / (attackSeconds * Audio.SampleRate));
            // Falls as a square: a quarter of the level is left halfway through, and almost
            // nothing at the last sample.
            float release = (1 - t) * (1 - t);
            samples[i] = (float)Math.Sin(phase) * peak * attack * release;
        }
        // The name carries only the starting pitch, as in "blip520", so two sweeps from the same
        // pitch would share it.
        return new Clip($"blip{fromHz:0}", samples);
    }
}

/// <summary>Squashes while pressed, flashes and sounds when clicked.</summary>
sealed class DemoButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    const float PressedScale = 0.92f;
    const float FlashSeconds = 0.15f;

    public required Color Flash { get; init; }
    public required Clip Clip { get; init; }

    /// <summary>
    /// The fill read once in Awake, so the Shape must be on the node before this component, as Disc
    /// ensures. A click during a flash therefore still returns to the true colour.
    /// </summary>
    Color rest;

    protected override void Awake() => rest = Node.Require<Shape>().Fill;

    public void OnPointerDown(PointerEvent e) => Node.Scale = new(PressedScale, PressedScale);

    public void OnPointerUp(PointerEvent e) => Node.Scale = Vector2.One;

    public void OnPointerClick(PointerEvent e)
    {
        var shape = Node.Require<Shape>();
        shape.Fill = Flash;
        Scene!.Audio.Play(Clip);
        After(FlashSeconds, () => shape.Fill = rest);
    }
}

/// <summary>A fixed stick: the knob follows the finger within the base, and the token drives along it.</summary>
sealed class DemoStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Canvas units a second at full deflection.</summary>
    const float TokenSpeed = 700;

    public required Node Knob { get; init; }
    public required Node Token { get; init; }

    /// <summary>
    /// Deflection with a length from 0 to 1, where zero means at rest. The pointer handlers set it
    /// and Update reads it each frame, so a finger held still keeps the token moving.
    /// </summary>
    Vector2 direction;

    public void OnPointerDown(PointerEvent e) => Follow(e.Position);

    public void OnDrag(PointerEvent e) => Follow(e.Position);

    public void OnPointerUp(PointerEvent e)
    {
        direction = Vector2.Zero;
        Knob.Position = Vector2.Zero;
    }

    void Follow(Vector2 screen)
    {
        float radius = KeyMap.ScreenRadius(Node);
        // Dividing by the radius on screen makes the offset a share of the base: half a radius to
        // the right gives (0.5, 0). Anything beyond the rim is cut to length 1 below, keeping its
        // direction.
        var offset = (screen - KeyMap.ScreenCentre(Node)) / radius;
        if (offset.Length() > 1)
            offset = Vector2.Normalize(offset);
        direction = offset;
        // Back to canvas units, as the knob is a child of the base: with a width of 280, full
        // deflection puts its centre 140 from the middle.
        Knob.Position = offset * (Node.Width / 2);
    }

    protected override void Update()
    {
        if (direction == Vector2.Zero)
            return;
        var p = Token.Position + direction * TokenSpeed * Time.DeltaTime;
        float half = Token.Width / 2;
        // Keeps the whole token inside the lower half. At a diameter of 120 its centre stops 60
        // short of each edge, and the upper limit of -60 lets it touch the midline but not cross
        // it.
        Token.Position = Vector2.Clamp(
            p,
            new(-Scene.CanvasWidth / 2 + half, -Scene.CanvasHeight / 2 + half),
            new(Scene.CanvasWidth / 2 - half, -half)
        );
    }
}

/// <summary>Held for a moment, the exit button ends the program; it grows while held so the wait can be seen.</summary>
sealed class HoldToExit : Component, IPointerDownHandler, IPointerUpHandler
{
    const float HoldSeconds = 0.8f;
    const float GrowBy = 0.3f;

    public required Action Quit { get; init; }

    /// <summary>
    /// Seconds held so far; negative means not held, which lets 0 stand for a press that has just
    /// begun.
    /// </summary>
    float held = -1;

    public void OnPointerDown(PointerEvent e) => held = 0;

    public void OnPointerUp(PointerEvent e)
    {
        held = -1;
        Node.Scale = Vector2.One;
    }

    protected override void Update()
    {
        if (held < 0)
            return;
        held += Time.DeltaTime;
        // Grows evenly and stops at 1.3: after 0.4 of the 0.8 seconds the scale is 1.15.
        float s = 1 + GrowBy * Math.Min(1, held / HoldSeconds);
        Node.Scale = new(s, s);
        if (held >= HoldSeconds)
        {
            // Cleared before the call so that one press quits only once, even if frames go on
            // running while the button is still down.
            held = -1;
            Quit();
        }
    }
}
