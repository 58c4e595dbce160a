using System.Numerics;

namespace Halfsies.Engine;

/// <summary>
/// One scene: a world tree with the interface canvas inside it, and the clocks, sequences, tweens, physics and input that run it.
/// The screen is 1080 x 1920 canvas units whatever the window; the camera's half-height is 5 world units, so a world unit is 192 canvas units.
/// </summary>
public class Scene
{
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 1920;
    public const float UnitsPerWorld = 192;
    public const float CameraHalfHeight = 5;

    readonly List<Component> starting = [];
    readonly List<Node> removals = [];
    readonly List<Component> walk = [];

    public Scene(string name, ulong seed = 1, Runner? runner = null)
    {
        Name = name;
        Runner = runner;
        Random = new Rng(seed);
        Decor = new Rng(seed ^ 0xDEC0_5EEDUL);
        Sequences = new SequenceRunner(this);
        Timers = new TimerRunner(this);
        Awaits = new AwaitRunner(this);
        Tweens = new TweenRunner(this);
        Physics = new PhysicsWorld(this);
        Animators = new AnimatorRunner(this);
        Root = new Node("World");
        Canvas = new Node("Canvas") { Size = new(CanvasWidth, CanvasHeight), Scale = new(1 / UnitsPerWorld, 1 / UnitsPerWorld) };
        Root.Add(Canvas);
        Root.MakeSceneRoot(this);
    }

    public string Name { get; }

    /// <summary>The host running this scene, when there is one.</summary>
    public Runner? Runner { get; }

    /// <summary>The world: world units, y up, origin at the screen's centre.</summary>
    public Node Root { get; }

    /// <summary>The interface root: 1080 x 1920 canvas units centred on the screen, y up.</summary>
    public Node Canvas { get; }

    public Clock Clock { get; } = new();

    /// <summary>The rules' random numbers.</summary>
    public Rng Random { get; }

    /// <summary>Random numbers for decoration only, so that looks never change a rule's course.</summary>
    public Rng Decor { get; }

    public SequenceRunner Sequences { get; }
    public TimerRunner Timers { get; }
    public AwaitRunner Awaits { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public AnimatorRunner Animators { get; }

    /// <summary>Fingers and pointer events; shared by the host's scenes.</summary>
    public Input Input => Runner?.Input ?? (ownInput ??= new Input());

    Input? ownInput;

    /// <summary>Sound out; silent when the host has no device.</summary>
    public Audio Audio => Runner?.Audio ?? (ownAudio ??= new Audio());

    /// <summary>Frames per second, 60 or 30: the runner's, which every scene shares, or this scene's own without one.</summary>
    public int FrameRate
    {
        get => Runner?.FrameRate ?? Clock.FrameRate;
        set
        {
            if (Runner != null)
                Runner.FrameRate = value;
            else
                Clock.FrameRate = value;
        }
    }

    Audio? ownAudio;

    /// <summary>Raised after a frame's removals, before drawing.</summary>
    public event Action? FrameEnded;

    internal void Register(Component c) { }

    internal void Unregister(Component c) => starting.Remove(c);

    internal void QueueStart(Component c) => starting.Add(c);

    internal void QueueRemoval(Node n) => removals.Add(n);

    /// <summary>Ends everything a component owns: sequences, timers, awaits and tweens.</summary>
    internal void EndOwned(Component c)
    {
        Sequences.StopAll(c);
        Timers.StopAll(c);
        Awaits.StopAll(c);
        Tweens.KillOwned(c);
    }

    /// <summary>Runs one hook; an exception is logged and the frame goes on.</summary>
    internal void Guard(Component c, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name} on '{c.Node?.Path}'");
        }
    }

    /// <summary>Converts a screen point (canvas units, origin at the lower left) to world units.</summary>
    public static Vector2 ScreenToWorld(Vector2 screen) =>
        new((screen.X - CanvasWidth / 2) / UnitsPerWorld, (screen.Y - CanvasHeight / 2) / UnitsPerWorld);

    public static Vector2 WorldToScreen(Vector2 world) =>
        new(world.X * UnitsPerWorld + CanvasWidth / 2, world.Y * UnitsPerWorld + CanvasHeight / 2);

    /// <summary>The world's half-width on screen.</summary>
    public static float WorldHalfWidth => CameraHalfHeight * CanvasWidth / CanvasHeight;

    /// <summary>
    /// Runs one frame: input, first-frame hooks, physics steps, timers, updates, sequences, tweens, animators,
    /// late updates, end-of-frame waits, removals.
    /// </summary>
    public void Tick()
    {
        Clock.Advance();
        Input.Dispatch(this);
        RunStarts();
        Physics.Advance(Clock.DeltaTime);
        Timers.Tick();
        Walk(static c => c.RunUpdate());
        Sequences.Tick();
        Awaits.Tick();
        Runner?.RunPosted();
        Tweens.Tick(Clock.DeltaTime);
        Animators.Tick(Clock.DeltaTime);
        Walk(static c => c.RunLateUpdate());
        Sequences.TickEndOfFrame();
        RunRemovals();
        FrameEnded?.Invoke();
    }

    void RunStarts()
    {
        // Starts queued while starting (a component made in a Start) run in the same pass.
        for (int i = 0; i < starting.Count; i++)
        {
            var c = starting[i];
            Guard(c, c.RunStart);
        }
        starting.Clear();
    }

    /// <summary>Runs every physics step's hooks in tree order.</summary>
    internal void FixedStep() => Walk(static c => c.RunFixedUpdate());

    void Walk(Action<Component> hook)
    {
        walk.Clear();
        Collect(Root);
        for (int i = 0; i < walk.Count; i++)
        {
            var c = walk[i];
            if (!c.IsActive)
                continue;
            try
            {
                hook(c);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name} on '{c.Node?.Path}'");
            }
        }
        walk.Clear();
    }

    void Collect(Node n)
    {
        if (!n.IsLive)
            return;
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].IsActive)
                walk.Add(comps[i]);
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++)
            Collect(kids[i]);
    }

    void RunRemovals()
    {
        for (int i = 0; i < removals.Count; i++)
            removals[i].FinishRemoval();
        removals.Clear();
    }

    /// <summary>Destroys the whole tree; the scene is finished.</summary>
    public void Unload()
    {
        Root.Destroy();
        RunRemovals();
        Physics.Clear();
    }
}
