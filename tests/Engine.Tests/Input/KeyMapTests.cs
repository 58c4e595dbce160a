/*
 * Checks how a key map turns keyboard keys into fingers that press, drag and release on-screen
 * controls like real touches. Rig holds a scene with the map and places logging controls; a test
 * binds keys to them, then calls Down, Up or Frames, which tick the scene so the map can react.
 * Results are read from the fingers still held and from the log of events the controls received.
 * The later tests cover what may silence the map: turns, lost focus, disabling, background loading
 * and a focused text field.
 */
using System.Numerics;

namespace Halfsies.Engine.Tests;

public class KeyMapTests
{
    /// <summary>A control that writes down every pointer event it gets, with the finger's screen point.</summary>
    sealed class Pad(List<string> log, string name) : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add($"{name} down {P(e.Position)}");

        public void OnPointerUp(PointerEvent e) => log.Add($"{name} up");

        public void OnDrag(PointerEvent e) => log.Add($"{name} drag {P(e.Position)}");

        /// <summary>
        /// Rounds to whole units so that float noise cannot break the exact string comparisons on
        /// the log.
        /// </summary>
        static string P(Vector2 p) => $"{MathF.Round(p.X)},{MathF.Round(p.Y)}";
    }

    /// <summary>
    /// Differs from Pad in handling clicks. That is what makes a tap binding press and release at
    /// once here, while on a Pad it holds the finger for as long as the key is down.
    /// </summary>
    sealed class Button(List<string> log, string name) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEvent e) => log.Add($"{name} down");

        public void OnPointerUp(PointerEvent e) => log.Add($"{name} up");

        public void OnPointerClick(PointerEvent e) => log.Add($"{name} click");
    }

    /// <summary>A scene with a key map and controls placed by their screen centres.</summary>
    sealed class Rig
    {
        public readonly Scene Scene = new("keys");
        public readonly List<string> Log = [];
        public readonly KeyMap Map;

        public Rig()
        {
            var holder = new Node("controls");
            Scene.Canvas.Add(holder);
            Map = holder.Add(new KeyMap());
        }

        public Input Input => Scene.Input;

        /// <summary>
        /// Canvas nodes are placed from the middle of the canvas while fingers report screen
        /// points, so half the canvas size is taken off. Tests can then use one set of numbers for
        /// both.
        /// </summary>
        public Node Control(string name, Vector2 screen, float size, Component handler)
        {
            var n = new Node(name)
            {
                Size = new(size, size),
                Position = screen - new Vector2(Scene.CanvasWidth / 2, Scene.CanvasHeight / 2),
                Hittable = true,
            };
            n.Add(handler);
            Scene.Canvas.Add(n);
            return n;
        }

        public Node Pad(string name, Vector2 screen, float size = 200) => Control(name, screen, size, new Pad(Log, name));

        public Node Button(string name, Vector2 screen, float size = 160) => Control(name, screen, size, new Button(Log, name));

        /// <summary>
        /// Presses all the keys before the single tick, so the map sees them arrive in the same
        /// frame. Without the tick nothing would have reacted yet.
        /// </summary>
        public void Down(params Key[] keys)
        {
            foreach (var k in keys)
                Input.KeyDown(k);
            Scene.Tick();
        }

        public void Up(params Key[] keys)
        {
            foreach (var k in keys)
                Input.KeyUp(k);
            Scene.Tick();
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
                Scene.Tick();
        }

        /// <summary>
        /// Filters on IsDown so that a finger which is still listed but already lifted does not
        /// count.
        /// </summary>
        public Finger[] Held => [.. Input.Fingers.Where(f => f.IsDown)];

        /// <summary>
        /// Fails the test unless exactly one finger is down, so reading it also proves that no
        /// other binding reacted.
        /// </summary>
        public Finger Single => Assert.Single(Held);
    }

    [Fact]
    public void StickHoldsOneFingerAtFullDeflectionThroughEveryChangeOfDirectionAndNeverOnTheCentre()
    {
        var rig = new Rig();
        var stick = rig.Pad("stick", new(300, 400));
        rig.Map.Stick(Side.Red, stick);
        var seen = new List<Vector2>();
        long? id = null;
        // Runs after each key change. The first call stores the finger's id and later calls
        // compare with it, so lifting and pressing again between two directions would fail. The
        // distance of 100 is half the pad's size, the reach used when none is given.
        void Check()
        {
            var f = rig.Single;
            id ??= f.Id;
            Assert.Equal(id, f.Id);
            Assert.Equal(FingerSource.Key, f.Source);
            Assert.Equal(Side.Red, f.KeySide);
            Assert.Equal(100, Vector2.Distance(f.Position, new(300, 400)), 0.01);
            seen.Add(f.Position);
        }

        rig.Down(Key.W);
        Check();
        rig.Down(Key.D);
        Check();
        rig.Up(Key.W);
        Check();
        rig.Down(Key.A); // opposite of a held key: the later press wins, so it never rests on the centre
        Check();
        rig.Up(Key.D);
        Check();
        rig.Up(Key.A);
        Assert.Empty(rig.Held);

        // W and D together must not reach further than one key alone: each axis gets 100 / 1.414 =
        // 70.7, which puts the finger at about (370.7, 470.7).
        var diagonal = 100 / MathF.Sqrt(2);
        Assert.Equal(new Vector2(300, 500), seen[0]);
        Assert.Equal(300 + diagonal, seen[1].X, 0.01);
        Assert.Equal(400 + diagonal, seen[1].Y, 0.01);
        Assert.Equal(new Vector2(400, 400), seen[2]);
        Assert.Equal(new Vector2(200, 400), seen[3]);
        Assert.Equal(new Vector2(200, 400), seen[4]);
        // The finger goes down on the stick's centre and is moved to full reach within the same
        // frame, which is why the log says 300,400 while the first point seen is already (300,
        // 500).
        Assert.Equal(1, rig.Log.Count(l => l == "stick down 300,400"));
        Assert.Equal("stick up", rig.Log[^1]);
        Assert.Single(rig.Log, l => l == "stick up");
    }

    [Fact]
    public void StickOnTheSecondDirectionKeysWithAGivenReach()
    {
        var rig = new Rig();
        var aim = rig.Pad("aim", new(800, 400));
        var blueAim = rig.Pad("blueAim", new(800, 1500));
        rig.Map.Stick(Side.Red, aim, KeyGroup.SecondDirection, reach: 60);
        rig.Map.Stick(Side.Blue, blueAim, KeyGroup.SecondDirection);
        // G pulls red's aim down by the given reach, 400 - 60 = 340. W and the Down arrow belong
        // to the first direction keys, which nothing is bound to here, so only one finger may
        // appear.
        rig.Down(Key.G, Key.W, Key.Down);
        Assert.Equal(new Vector2(800, 340), rig.Single.Position);
        rig.Down(Key.J);
        // Blue was given no reach, so half its size of 200 applies: 800 - 100 = 700.
        Assert.Contains(rig.Held, f => f.Position == new Vector2(700, 1500) && f.KeySide == Side.Blue);
    }

    [Fact]
    public void TapOnANodeThatActsOnAClickPressesAndReleasesAtOnceAndNeverRepeats()
    {
        var rig = new Rig();
        var jump = rig.Button("jump", new(540, 300));
        // With no key named, red's tap listens to Space and blue's to Enter.
        rig.Map.Tap(Side.Red, jump);
        rig.Down(Key.Space);
        // One tick has to deliver all three events in this order and leave no finger behind.
        Assert.Equal(["jump down", "jump up", "jump click"], rig.Log);
        Assert.Empty(rig.Held);

        // A held key, and the repeats a keyboard sends for it, act once.
        rig.Input.KeyDown(Key.Space);
        rig.Frames(10);
        rig.Up(Key.Space);
        Assert.Equal(3, rig.Log.Count);

        rig.Down(Key.Space);
        Assert.Equal(2, rig.Log.Count(l => l == "jump click"));
    }

    [Fact]
    public void TapHoldsAPlainNodeOrTheSidesHalfWhileTheKeyIsHeld()
    {
        var rig = new Rig();
        var brake = rig.Pad("brake", new(200, 1700));
        rig.Map.Tap(Side.Blue, brake, SideKey.Down);
        // With no node to press, the finger goes to the centre of the side's half of the screen.
        rig.Map.Tap(Side.Red);

        rig.Down(Key.Down);
        Assert.Equal(new Vector2(200, 1700), rig.Single.Position);
        rig.Frames(5);
        Assert.Equal(["brake down 200,1700"], rig.Log);
        rig.Up(Key.Down);
        Assert.Equal("brake up", rig.Log[^1]);

        rig.Down(Key.Space);
        var half = rig.Single;
        Assert.Equal(KeyMap.HalfCentre(Side.Red), half.Position);
        Assert.True(half.IsRedHalf);
        rig.Up(Key.Space);
        Assert.Empty(rig.Held);
    }

    [Fact]
    public void FingerStartsWhereTheGameSaysAndStaysInItsRange()
    {
        var rig = new Rig();
        var paddle = rig.Pad("paddle", new(540, 300), size: 1000);
        var start = new Vector2(540, 300);
        // The range runs from 200 to 880 across and from 100 to 500 up. The start point is passed
        // as a function because it is read again at each new press, so changing the local variable
        // below acts like the game moving its piece.
        var binding = rig.Map.Finger(Side.Red, () => start, new Rect(200, 100, 680, 400), speed: 600);

        rig.Down(Key.D);
        var f = rig.Single;
        Assert.Equal(new Vector2(540, 300), f.StartPosition);
        Assert.Equal(550, f.Position.X, 0.01); // one frame at 600 units a second
        // At 10 units a frame this would go 1200 further, so the finger must stop at the right
        // edge, 880. Pushing against an edge neither lifts it nor changes its id, as the check
        // after the S key shows.
        rig.Frames(120);
        Assert.Equal(new Vector2(880, 300), rig.Single.Position);
        rig.Down(Key.S);
        rig.Frames(120);
        Assert.Equal(new Vector2(880, 100), rig.Single.Position);
        Assert.Equal(f.Id, rig.Single.Id);
        rig.Up(Key.D, Key.S);
        Assert.Empty(rig.Held);

        // The next press starts afresh from wherever the game's piece is now, clamped into the range.
        start = new Vector2(0, 250);
        rig.Down(Key.W);
        Assert.Equal(new Vector2(200, 250), rig.Single.StartPosition);
        Assert.Equal(binding.Position, rig.Single.Position);
        Assert.Contains("paddle down 540,300", rig.Log);

        // When the game moves its piece, a held finger lifts and goes down again from there.
        start = new Vector2(700, 150);
        long before = rig.Single.Id;
        // W is still held, so no new key press is needed: one frame later there is a finger with a
        // new id, starting from the point the function now returns.
        binding.Restart();
        rig.Frames(1);
        Assert.NotEqual(before, rig.Single.Id);
        Assert.Equal(new Vector2(700, 150), rig.Single.StartPosition);
    }

    [Fact]
    public void CursorAimsSlowlyAtFirstThenSpeedsUpAndItsActionKeyPressesAndReleasesThere()
    {
        var rig = new Rig();
        var cell = rig.Button("cell", new(700, 1500), size: 120);
        var cursor = rig.Map.Cursor(Side.Blue, start: new(40, 1500));
        Assert.True(cursor.View!.IsLive);

        rig.Down(Key.Right);
        float first = cursor.Position.X - 40;
        Assert.Equal(CursorBinding.SlowSpeed / 60, first, 0.01);
        // The press above gave one slow frame. After 59 more the speed has finished rising, so the
        // next frame is measured alone and must cover a full FastSpeed / 60.
        rig.Frames(59);
        float before = cursor.Position.X;
        rig.Frames(1);
        float later = cursor.Position.X - before;
        Assert.Equal(CursorBinding.FastSpeed / 60, later, 0.01);
        // Steering only moves the cursor; a finger appears when the action key goes down.
        Assert.Empty(rig.Held);
        rig.Up(Key.Right);

        cursor.Position = new(700, 1500);
        rig.Down(Key.Enter);
        Assert.Equal(new Vector2(700, 1500), rig.Single.Position);
        Assert.Equal(["cell down"], rig.Log);
        // While its action key is held the cursor is drawn at 0.8 of its normal size.
        Assert.Equal(CursorBinding.Diameter * 0.8f, cursor.View.Scale.X * CursorBinding.Diameter, 0.01);
        rig.Up(Key.Enter);
        Assert.Equal(["cell down", "cell up", "cell click"], rig.Log);
        Assert.Empty(rig.Held);

        rig.Down(Key.Up);
        rig.Frames(600);
        Assert.Equal(Scene.CanvasHeight, cursor.Position.Y); // kept on the screen
    }

    [Fact]
    public void AgainstTheComputerBothSetsPlayRedAndBlueHasNoKeys()
    {
        var rig = new Rig();
        var red = rig.Button("red", new(540, 300));
        var blue = rig.Button("blue", new(540, 1600));
        rig.Map.Tap(Side.Red, red);
        rig.Map.Tap(Side.Blue, blue);
        var blueCursor = rig.Map.Cursor(Side.Blue);
        rig.Map.BothSetsPlayRed = true;

        // Enter is blue's tap key in the other tests. With both sets playing red it must click
        // red's button just as Space does, giving two red clicks and none for blue.
        rig.Down(Key.Enter);
        rig.Up(Key.Enter);
        rig.Down(Key.Space);
        Assert.Equal(2, rig.Log.Count(l => l == "red click"));
        Assert.DoesNotContain(rig.Log, l => l.StartsWith("blue"));
        Assert.False(blueCursor.View!.IsLive);
    }

    [Fact]
    public void InTurnsOnlyTheSideToMoveHasKeys()
    {
        var rig = new Rig();
        var redStick = rig.Pad("red", new(300, 400));
        var blueStick = rig.Pad("blue", new(300, 1500));
        rig.Map.Stick(Side.Red, redStick);
        rig.Map.Stick(Side.Blue, blueStick);
        rig.Map.ActiveSide = Side.Blue;

        rig.Down(Key.W, Key.Up);
        Assert.Equal(Side.Blue, rig.Single.KeySide);

        // The turn passes while both hold their keys: blue's finger lifts, red's goes down.
        rig.Map.ActiveSide = Side.Red;
        rig.Frames(1);
        // Red's W went down before the turn passed, so a key already held starts working without
        // being pressed again.
        Assert.Equal(Side.Red, rig.Single.KeySide);
        Assert.Contains("blue up", rig.Log);
    }

    [Fact]
    public void LosingFocusLiftsEveryKeyFingerAndTheKeysStartAfresh()
    {
        var rig = new Rig();
        var stick = rig.Pad("stick", new(300, 400));
        var exit = rig.Pad("exit", new(60, 960), size: 110);
        rig.Map.Stick(Side.Red, stick);
        rig.Map.Tap(Side.Blue);
        rig.Map.HoldKey(Key.Escape, exit);
        rig.Input.Press(7, new(900, 900), FingerSource.Mouse);
        rig.Down(Key.W, Key.Enter, Key.Escape);
        // One mouse finger plus three from keys: the stick, blue's half and the exit button.
        Assert.Equal(4, rig.Held.Length);

        // Lifts the mouse finger as well and forgets which keys are down. If W were still
        // remembered, the A pressed below would give a diagonal instead of the plain left point
        // (200, 400).
        rig.Input.LiftAll();
        rig.Frames(1);
        Assert.Empty(rig.Held);
        Assert.False(rig.Input.IsKeyDown(Key.W));
        Assert.Contains("stick up", rig.Log);
        Assert.Contains("exit up", rig.Log);

        rig.Down(Key.A);
        Assert.Equal(new Vector2(200, 400), rig.Single.Position);
    }

    [Fact]
    public void EscapeHoldsTheExitButtonOnAnyTurn()
    {
        var rig = new Rig();
        var exit = rig.Pad("exit", new(60, 960), size: 110);
        rig.Map.HoldKey(Key.Escape, exit);
        // Both settings take keys away from a side or hand them to the other; a key bound with
        // HoldKey belongs to no side and has to ignore them.
        rig.Map.ActiveSide = Side.Blue;
        rig.Map.BothSetsPlayRed = true;
        rig.Down(Key.Escape);
        rig.Frames(30);
        Assert.Equal(new Vector2(60, 960), rig.Single.Position);
        // Thirty frames of holding log no drag, since the finger does not move.
        Assert.Equal(["exit down 60,960"], rig.Log);
        rig.Up(Key.Escape);
        Assert.Equal("exit up", rig.Log[^1]);
    }

    [Fact]
    public void KeyCapsShowOnTheControlsAndFadeOnceUsed()
    {
        var rig = new Rig();
        var stick = rig.Pad("stick", new(300, 400));
        var fire = rig.Button("fire", new(800, 300));
        rig.Map.Stick(Side.Red, stick);
        rig.Map.Tap(Side.Red, fire);
        rig.Map.Tap(Side.Blue);
        Assert.False(rig.Map.KeyCapsVisible);

        rig.Map.ShowKeyCaps();
        Assert.True(rig.Map.KeyCapsVisible);
        var caps = rig.Map.KeyCaps.ToArray();
        // Caps come in the order the bindings were made: the stick's four keys, then red's tap and
        // blue's.
        Assert.Equal([Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Enter], caps.Select(c => c.Key));
        Assert.All(caps.Take(4), c => Assert.True(Vector2.Distance(c.Screen, new(300, 400)) < 120));
        Assert.Equal(new Vector2(800, 300), caps[4].Screen);

        rig.Down(Key.D);
        // The cast drops any part of a frame, so one more is added to be past the end of the fade.
        // Using D alone removes all four caps of the stick, while the unused taps stay fully
        // visible.
        rig.Frames((int)(KeyMap.KeyCapFadeSeconds * 60) + 1);
        Assert.Equal([Key.Space, Key.Enter], rig.Map.KeyCaps.Select(c => c.Key));
        Assert.All(rig.Map.KeyCaps, c => Assert.Equal(1, c.Alpha));

        // Against the computer blue's caps go, and red's show the set that is drawn for it.
        rig.Map.BothSetsPlayRed = true;
        Assert.Equal([Key.Space], rig.Map.KeyCaps.Select(c => c.Key));
        rig.Map.HideKeyCaps();
        rig.Frames((int)(KeyMap.KeyCapFadeSeconds * 60) + 1);
        Assert.False(rig.Map.KeyCapsVisible);
    }

    [Fact]
    public void ADisabledMapLiftsItsFingersAndStopsListening()
    {
        var rig = new Rig();
        var stick = rig.Pad("stick", new(300, 400));
        rig.Map.Stick(Side.Red, stick);
        rig.Down(Key.W);
        Assert.Single(rig.Held);
        rig.Map.Enabled = false;
        rig.Frames(1);
        Assert.Empty(rig.Held);
        // Releasing and pressing again makes a fresh press, which must be ignored too: being
        // disabled is more than dropping the fingers held at that moment.
        rig.Up(Key.W);
        rig.Down(Key.W);
        Assert.Empty(rig.Held);
        rig.Map.Enabled = true;
        rig.Up(Key.W);
        rig.Down(Key.S);
        Assert.Single(rig.Held);
    }

    [Fact]
    public void ASceneLoadingInTheBackgroundTakesNoKeysUntilShown()
    {
        var runner = new Runner();
        runner.Show(r => new Scene("shown", runner: r));
        var load = runner.LoadInBackground(r =>
        {
            var scene = new Scene("next", runner: r);
            var pad = new Node("pad") { Size = new(200, 200), Hittable = true };
            scene.Canvas.Add(pad);
            scene.Canvas.Add(new Node("keys")).Add(new KeyMap()).Stick(Side.Red, pad);
            return scene;
        });
        runner.Step();
        Assert.True(load.IsReady);
        // The scene is ready but not yet allowed to activate, so its map must leave this key alone
        // even though both scenes run under the same runner and input.
        runner.Input.KeyDown(Key.W);
        runner.Step();
        Assert.Empty(runner.Input.Fingers);

        // The step after this brings the new scene in. D is pressed only after that step, so its
        // map is already listening.
        load.AllowActivation = true;
        runner.Step();
        runner.Input.KeyDown(Key.D);
        runner.Step();
        Assert.Single(runner.Input.Fingers, f => f.IsDown && f.Source == FingerSource.Key);
    }
}

public class KeyMapTypingTests
{
    [Fact]
    public void AFocusedFieldLiftsTheHeldStickAndKeepsTheMapQuietUntilItLosesFocus()
    {
        var scene = new Scene("typing");
        var stick = new Node("stick") { Size = new(200, 200), Hittable = true };
        scene.Canvas.Add(stick);
        var map = scene.Canvas.Add(new Node("controls")).Add(new KeyMap());
        map.Stick(Side.Red, stick);
        var field = scene.Canvas.Add(new Node("field") { Size = new(400, 100), Position = new(0, 400) }).Add(new TextField());
        scene.Tick();

        scene.Input.KeyDown(Key.W);
        scene.Tick();
        Assert.Single(scene.Input.Fingers, f => f.IsDown);

        field.Focus();
        scene.Tick();
        Assert.DoesNotContain(scene.Input.Fingers, f => f.IsDown);
        // A key pressed while typing is meant for the field, so it must not bring the stick's
        // finger back.
        scene.Input.KeyDown(Key.D);
        scene.Tick();
        Assert.DoesNotContain(scene.Input.Fingers, f => f.IsDown);

        field.Blur();
        scene.Tick();
        // Neither key was released in the meantime, so the finger returns on the first frame after
        // the blur without a new press.
        Assert.Single(scene.Input.Fingers, f => f.IsDown);
    }
}
