using System.Collections;

namespace Halfsies.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks run in this order over a component's life:
/// <see cref="Awake"/> once when it is first shown, <see cref="OnEnable"/> each time it is shown,
/// <see cref="Start"/> before its first frame, then every frame <see cref="FixedUpdate"/> (per physics step),
/// <see cref="Update"/> and <see cref="LateUpdate"/>; <see cref="OnDisable"/> when hidden and <see cref="OnDestroy"/> when destroyed.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool awoken;
    bool started;
    bool awake;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; private set; } = null!;

    public Scene? Scene => Node?.Scene;

    public bool IsDestroyed { get; private set; }

    /// <summary>True while enabled on a live node: the component receives frames.</summary>
    public bool IsActive => awake;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (!value && awake)
                Sleep();
            else if (value && Node != null && Node.IsLive)
                Wake();
        }
    }

    internal void Attach(Node node) => Node = node;

    internal virtual void OnSceneAttach(Scene scene) { }

    internal virtual void OnSceneDetach() { }

    internal void Wake()
    {
        if (awake || !enabled || IsDestroyed || Scene == null)
            return;
        var scene = Scene;
        // Active before Awake, so that sequences and tweens started there live.
        awake = true;
        if (!awoken)
        {
            awoken = true;
            scene.Guard(this, Awake);
            if (!awake || !Node.IsLive || !enabled || IsDestroyed)
            {
                awake = false;
                return;
            }
        }
        scene.Register(this);
        scene.Guard(this, OnEnable);
        if (!started && awake)
            scene.QueueStart(this);
    }

    internal void Sleep()
    {
        if (!awake)
            return;
        awake = false;
        var scene = Scene;
        scene?.Unregister(this);
        scene?.Guard(this, OnDisable);
        scene?.Sequences.StopAll(this);
    }

    internal void Destroyed()
    {
        if (IsDestroyed)
            return;
        Sleep();
        IsDestroyed = true;
        if (awoken)
            Scene?.Guard(this, OnDestroy);
        Scene?.EndOwned(this);
    }

    internal void RunStart()
    {
        if (started || !awake)
            return;
        started = true;
        Start();
    }

    /// <summary>Runs once, when the component is first shown in a scene.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs before the component's first frame, after every creation hook of that frame.</summary>
    protected virtual void Start() { }

    /// <summary>Runs once per physics step (0.02 s), before the solver.</summary>
    protected virtual void FixedUpdate() { }

    internal void RunFixedUpdate() => FixedUpdate();

    /// <summary>Runs once per frame, in tree order.</summary>
    protected virtual void Update() { }

    internal void RunUpdate() => Update();

    /// <summary>Runs once per frame after tweens and animators.</summary>
    protected virtual void LateUpdate() { }

    internal void RunLateUpdate() => LateUpdate();

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    // ---- conveniences for behaviour code ----

    protected Clock Time => Scene!.Clock;

    /// <summary>The rules' random numbers: seeded, so that a seed and the same input give the same match.</summary>
    protected Rng Random => Scene!.Random;

    /// <summary>Starts a sequence owned by this component; its first step runs at once. It stops when the node is hidden or destroyed.</summary>
    public Sequence Run(IEnumerator routine) => Scene!.Sequences.Start(this, routine);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this component goes first.</summary>
    public Timer After(float seconds, Action action) => Scene!.Timers.Add(this, seconds, action, repeat: false);

    /// <summary>Calls <paramref name="action"/> every <paramref name="seconds"/> of game time while this component lives.</summary>
    public Timer Every(float seconds, Action action) => Scene!.Timers.Add(this, seconds, action, repeat: true);

    /// <summary>An awaitable that completes after game time passes; it never completes if this component goes first.</summary>
    public FrameAwaitable Delay(float seconds) => Scene!.Awaits.Seconds(this, seconds);

    /// <summary>An awaitable that completes on the first frame the condition holds.</summary>
    public FrameAwaitable Until(Func<bool> condition) => Scene!.Awaits.Until(this, condition);

    /// <summary>An awaitable that completes on the next frame.</summary>
    public FrameAwaitable NextFrame() => Scene!.Awaits.Frames(this, 1);
}
