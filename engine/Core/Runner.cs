using System.Collections.Concurrent;

namespace Halfsies.Engine;

/// <summary>
/// Runs scenes frame by frame for a window or a headless host. Frames are fixed steps of game time;
/// a late machine runs a few frames undrawn to catch up, then slows down rather than skipping time.
/// </summary>
public sealed class Runner
{
    /// <summary>At most this many frames are run for one drawn frame before time slows down.</summary>
    public const int MaxCatchUpFrames = 4;

    readonly ConcurrentQueue<Action> posted = new();
    readonly FrameSyncContext sync;
    double pending;
    SceneLoad? loading;
    int frameRate = 60;

    public Runner(ulong seed = 1, Audio? audio = null)
    {
        Seed = seed;
        Audio = audio ?? new Audio();
        sync = new FrameSyncContext(this);
        MainThread = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(sync);
    }

    public ulong Seed { get; }
    public Input Input { get; } = new();
    public Audio Audio { get; }
    public Scene? Scene { get; private set; }
    public int MainThread { get; }

    /// <summary>Frames per second for every scene: 60 or 30.</summary>
    public int FrameRate
    {
        get => frameRate;
        set
        {
            frameRate = value == 30 ? 30 : 60;
            if (Scene != null)
                Scene.Clock.FrameRate = frameRate;
        }
    }

    /// <summary>Seconds of wall time since the host began, as the host reports it.</summary>
    public double RealTime { get; private set; }

    /// <summary>The scene being loaded in the background, if any.</summary>
    public SceneLoad? Loading => loading;

    /// <summary>Replaces the running scene at once.</summary>
    public Scene Show(Func<Runner, Scene> build)
    {
        var next = build(this);
        Swap(next);
        return next;
    }

    void Swap(Scene next)
    {
        var old = Scene;
        Scene = next;
        next.Clock.FrameRate = frameRate;
        old?.Unload();
        Input.Reset();
    }

    /// <summary>
    /// Starts building a scene in the background. It is made on the next frame and takes over once
    /// <see cref="SceneLoad.AllowActivation"/> is set.
    /// </summary>
    public SceneLoad LoadInBackground(Func<Runner, Scene> build)
    {
        loading = new SceneLoad(build);
        return loading;
    }

    /// <summary>Runs a callback on the main thread during the next frame's sequences phase.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    internal void RunPosted()
    {
        int n = posted.Count;
        while (n-- > 0 && posted.TryDequeue(out var a))
        {
            try
            {
                a();
            }
            catch (Exception e)
            {
                Log.Exception(e, "posted call");
            }
        }
    }

    /// <summary>Runs exactly one frame of game time.</summary>
    public void Step()
    {
        RealTime += Scene?.Clock.DeltaTime ?? 1.0 / frameRate;
        StepOnce();
    }

    void StepOnce()
    {
        if (loading != null)
        {
            loading.Advance(this);
            if (loading.IsReady && loading.AllowActivation)
            {
                var next = loading.Scene!;
                loading = null;
                Swap(next);
            }
        }
        if (Scene == null)
        {
            RunPosted();
            return;
        }
        Scene.Clock.RealTime = RealTime;
        Scene.Tick();
        Audio.Advance(Scene.Clock.DeltaTime);
    }

    /// <summary>
    /// Called by a window host with the wall time since its last call; runs the frames that are due and reports how many.
    /// </summary>
    public int Advance(double wallSeconds)
    {
        RealTime += wallSeconds;
        pending += wallSeconds;
        double frame = 1.0 / frameRate;
        int ran = 0;
        while (pending >= frame - 1e-4 && ran < MaxCatchUpFrames)
        {
            pending -= frame;
            StepOnce();
            ran++;
        }
        if (pending > frame)
            pending = 0; // too late: slow down instead of racing
        return ran;
    }

    /// <summary>Seconds until the next frame is due, for a host that sleeps between frames.</summary>
    public double UntilNextFrame => Math.Max(0, 1.0 / frameRate - pending);

    sealed class FrameSyncContext(Runner runner) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => runner.Post(() => d(state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (Environment.CurrentManagedThreadId == runner.MainThread)
                d(state);
            else
                runner.Post(() => d(state));
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}

/// <summary>A scene made in the background whose activation is held back until allowed.</summary>
public sealed class SceneLoad
{
    readonly Func<Runner, Scene> build;

    internal SceneLoad(Func<Runner, Scene> build) => this.build = build;

    /// <summary>0 until made, 0.9 while held back, 1 once shown.</summary>
    public float Progress =>
        Scene == null ? 0
        : AllowActivation ? 1
        : 0.9f;

    public bool AllowActivation { get; set; }

    public bool IsReady => Scene != null;

    internal Scene? Scene { get; private set; }

    internal void Advance(Runner runner)
    {
        if (Scene == null)
            Scene = build(runner);
    }
}
