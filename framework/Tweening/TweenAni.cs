/*
 * Drives tweeners from two cached engine tweens, one per half, built on first use and then
 * restarted for each run. Awake gathers the tweeners, and a lifecycle method or Play picks the
 * starting half. Each step of the running tween goes through FrontSet or BackSet to Feed, and its
 * completion handler starts another half or raises an event, depending on runType and
 * CurrRunDirStart. Duration, delay and ease are copied into a tween when it is built, so set them
 * before the first run or call ReSetRefrence afterwards.
 */
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Plays a front half and a back half, each a progress from 0 to 1 with its own duration, delay and ease, and feeds it to
/// every <see cref="ITweener"/> on its node and on its targets. The run type says how the halves follow each other.
/// </summary>
public sealed class TweenAni : Component, ITweener
{
    /// <summary>
    /// Selects the lifecycle method that calls StartRun. None and Script start nothing by
    /// themselves; Script also opens Play, which under the other values needs CanScriptPlay.
    /// </summary>
    public enum RunTimeFunc
    {
        None = 0,
        Awake = 1,
        OnEnable = 2,
        Start = 3,
        OnDisable = 4,
        Script = 5,
    }

    /// <summary>
    /// Once plays the starting half and then the opposite one, Loop alternates the halves without
    /// end, SingleOnce plays just the starting half, and SingleLoop repeats that half.
    /// </summary>
    public enum RunType
    {
        Once = 0,
        Loop = 1,
        SingleOnce = 2,
        SingleLoop = 3,
    }

    public enum RunDir
    {
        Front = 0,
        Back = 1,
    }

    /// <summary>A parameterless event: handlers set in a template and handlers added by code.</summary>
    public sealed class CompoleteEvent
    {
        event Action? handlers;

        public void AddListener(Action handler) => handlers += handler;

        public void RemoveListener(Action handler) => handlers -= handler;

        public void Invoke() => handlers?.Invoke();
    }

    /// <summary>
    /// Goes up on every write through an m_ property, even when the value is the same; writing the
    /// public fields directly leaves it alone.
    /// </summary>
    public int ChangeCount;
    public bool EnterActiveOnRun;
    public RunTimeFunc runTimeFunc = RunTimeFunc.None;
    public bool CanScriptPlay;
    public bool StopOnDisable;
    public RunType runType = RunType.Once;
    public RunDir runDirStart = RunDir.Front;
    public float frontDuration = 1;
    public float frontDelay;
    public Ease frontEase = Ease.OutQuad;
    public float backDuration = 1;
    public float backDelay;
    public Ease backEase = Ease.OutQuad;
    public Node[] Targets = [];
    public CompoleteEvent? OnCompoleted;
    public CompoleteEvent? OneLoopCompoleted;

    /// <summary>
    /// A set, so a tweener reached both through the node and through Targets is fed once per step.
    /// </summary>
    HashSet<ITweener>? tweeners;
    Tween? frontTweener,
        backTweener;
    /// <summary>
    /// The half the current run began with. Under Once it tells a completion handler whether its
    /// half was the first or the second.
    /// </summary>
    public RunDir CurrRunDirStart;
    public bool CanDisable;
    /// <summary>
    /// Halves finished towards the current loop, not whole loops; CountLoop takes it back to 0 at
    /// the second.
    /// </summary>
    public int LoopTimes;

    public RunTimeFunc m_RunTimeFunc
    {
        get => runTimeFunc;
        set => Change(ref runTimeFunc, value);
    }
    public bool m_StopOnDisable
    {
        get => StopOnDisable;
        set => Change(ref StopOnDisable, value);
    }
    public RunType m_RunType
    {
        get => runType;
        set => Change(ref runType, value);
    }
    public RunDir m_RunDirStart
    {
        get => runDirStart;
        set => Change(ref runDirStart, value);
    }
    public float m_FrontDuration
    {
        get => frontDuration;
        set => Change(ref frontDuration, value);
    }
    public float m_FrontDelay
    {
        get => frontDelay;
        set => Change(ref frontDelay, value);
    }
    public Ease m_FrontEase
    {
        get => frontEase;
        set => Change(ref frontEase, value);
    }
    public float m_BackDuration
    {
        get => backDuration;
        set => Change(ref backDuration, value);
    }
    public float m_BackDelay
    {
        get => backDelay;
        set => Change(ref backDelay, value);
    }
    public Ease m_BackEase
    {
        get => backEase;
        set => Change(ref backEase, value);
    }

    /// <summary>
    /// Stores and counts only: a tween already built keeps its old duration, delay and ease, while
    /// runType is read afresh at each completion.
    /// </summary>
    void Change<T>(ref T field, T value)
    {
        field = value;
        ChangeCount++;
    }

    /// <summary>
    /// Reads the fields rather than the properties, so asking does not build a tween.
    /// </summary>
    public bool Playing => frontTweener is { IsPlaying: true } || backTweener is { IsPlaying: true };

    public CompoleteEvent onCompoleted => OnCompoleted ??= new CompoleteEvent();
    public CompoleteEvent oneLoopCompoleted => OneLoopCompoleted ??= new CompoleteEvent();
    public HashSet<ITweener> Tweeners => tweeners ??= [];

    /// <summary>
    /// The lambda calls FrontSet at each step, so a changed EnterActiveOnRun takes effect without a
    /// rebuild.
    /// </summary>
    public Tween FrontTweener => frontTweener ??= Build(frontDuration, frontEase, frontDelay, p => FrontSet(p), FrontCompleted);
    public Tween BackTweener => backTweener ??= Build(backDuration, backEase, backDelay, p => BackSet(p), BackCompleted);

    Tween Build(float duration, Ease ease, float delay, Action<float> set, Action completed)
    {
        var tween = Tween.Value(this, 0f, 1f, duration, set);
        tween.Ease = ease;
        tween.Delay = delay;
        // The finished tween must survive, because later runs restart the same cached object.
        tween.AutoKill = false;
        tween.OnComplete += completed;
        // Building must not start playback; the caller's Restart does that.
        tween.Pause();
        return tween;
    }

    protected override void Awake()
    {
        // Leaves itself out, since Feed would otherwise call its own FrontSet or BackSet without
        // end.
        foreach (var c in Node.Components)
            if (c is ITweener t && c != this)
                Tweeners.Add(t);
        foreach (var target in Targets)
        foreach (var c in target.Components)
            if (c is ITweener t)
                Tweeners.Add(t);
        // Comes last so that the set is already filled when the run starts.
        if (runTimeFunc == RunTimeFunc.Awake)
            StartRun();
    }

    protected override void Start()
    {
        if (runTimeFunc == RunTimeFunc.Start)
            StartRun();
    }

    protected override void OnEnable()
    {
        CanDisable = true;
        if (runTimeFunc == RunTimeFunc.OnEnable)
            StartRun();
    }

    protected override void OnDisable()
    {
        // Takes precedence over an OnDisable run: with StopOnDisable set, that run type does not
        // start here.
        if (StopOnDisable)
        {
            frontTweener?.Pause();
            backTweener?.Pause();
            return;
        }
        if (CanDisable && runTimeFunc == RunTimeFunc.OnDisable)
        {
            // Cleared before the run so that it starts at most once until OnEnable sets the flag
            // again.
            CanDisable = false;
            StartRun();
        }
    }

    protected override void OnDestroy() => ReSetRefrence();

    void StartRun()
    {
        CurrRunDirStart = runDirStart;
        // Pauses both halves so that they do not write to the same tweeners together; the null
        // checks avoid building a half just to pause it.
        frontTweener?.Pause();
        backTweener?.Pause();
        if (runDirStart == RunDir.Back)
            BackTweener.Restart();
        else
            FrontTweener.Restart();
    }

    public void Play(RunDir runDir)
    {
        // A refused call returns silently and leaves any current run untouched.
        if (runTimeFunc != RunTimeFunc.Script && !CanScriptPlay)
            return;
        CurrRunDirStart = runDir;
        if (runDir == RunDir.Back)
        {
            frontTweener?.Pause();
            BackTweener.Restart();
        }
        else
        {
            backTweener?.Pause();
            FrontTweener.Restart();
        }
    }

    public void Play() => Play(runDirStart);

    public void PlayBack() => Play(RunDir.Back);

    public void Stop()
    {
        backTweener?.Pause();
        frontTweener?.Pause();
    }

    /// <summary>Forgets both tweens; the next use builds them from the current fields.</summary>
    public void ReSetRefrence()
    {
        frontTweener?.Kill();
        backTweener?.Kill();
        frontTweener = null;
        backTweener = null;
    }

    public void AddITweener(ITweener tweener) => Tweeners.Add(tweener);

    public void RemoveITweener(ITweener tweener) => Tweeners.Remove(tweener);

    public void FrontSet(float frontProcess) => FrontSet(frontProcess, EnterActiveOnRun);

    public void BackSet(float backProcess) => BackSet(backProcess, EnterActiveOnRun);

    /// <summary>
    /// The interface's entry point: another TweenAni can drive this one's tweeners with its own
    /// progress and flag, without these tweens running.
    /// </summary>
    public void FrontSet(float frontProcess, bool enterActiveOnRun) => Feed(t => t.FrontSet(frontProcess, enterActiveOnRun));

    public void BackSet(float frontProcess, bool enterActiveOnRun) => Feed(t => t.BackSet(frontProcess, enterActiveOnRun));

    /// <summary>
    /// The first exception ends this step's pass, so tweeners after it miss the step; it is logged
    /// and not passed on to the tween.
    /// </summary>
    void Feed(Action<ITweener> apply)
    {
        try
        {
            foreach (var t in Tweeners)
                apply(t);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    void FrontCompleted()
    {
        switch (runType)
        {
            case RunType.Once:
                // With a Front start, the front half ends here and starts the back half, whose
                // handler then raises OnCompoleted. With a Back start, this half is the second and
                // ends the run.
                if (CurrRunDirStart == RunDir.Front)
                    BackTweener.Restart();
                else
                    OnCompoleted?.Invoke();
                break;
            case RunType.Loop:
                CountLoop();
                BackTweener.Restart();
                break;
            case RunType.SingleOnce:
                OnCompoleted?.Invoke();
                break;
            case RunType.SingleLoop:
                oneLoopCompoleted.Invoke();
                FrontTweener.Restart();
                break;
        }
    }

    /// <summary>
    /// Mirrors FrontCompleted with the directions exchanged.
    /// </summary>
    void BackCompleted()
    {
        switch (runType)
        {
            case RunType.Once:
                if (CurrRunDirStart == RunDir.Back)
                    FrontTweener.Restart();
                else
                    OnCompoleted?.Invoke();
                break;
            case RunType.Loop:
                CountLoop();
                FrontTweener.Restart();
                break;
            case RunType.SingleOnce:
                OnCompoleted?.Invoke();
                break;
            case RunType.SingleLoop:
                oneLoopCompoleted.Invoke();
                BackTweener.Restart();
                break;
        }
    }

    void CountLoop()
    {
        LoopTimes++;
        // Two halves make one loop: the first completion leaves 1, the second reaches 2, resets to
        // 0 and raises the event.
        if (LoopTimes >= 2)
        {
            LoopTimes = 0;
            oneLoopCompoleted.Invoke();
        }
    }
}
