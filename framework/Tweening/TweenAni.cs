using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>
/// Plays a front half and a back half, each a progress from 0 to 1 with its own duration, delay and ease, and hands that
/// progress to every <see cref="ITweener"/> on its node and on <see cref="Targets"/>. The run type decides how the halves follow
/// each other and when the completion events fire.
/// </summary>
public sealed class TweenAni : Component, ITweener
{
    /// <summary>The moment that starts a run.</summary>
    public enum RunTimeFunc
    {
        None = 0,
        Awake = 1,
        OnEnable = 2,
        Start = 3,
        OnDisable = 4,
        Script = 5,
    }

    public enum RunType
    {
        /// <summary>The starting half, then the other one, then <see cref="OnCompoleted"/>.</summary>
        Once = 0,

        /// <summary>Front and back alternately forever, one cycle event per pair.</summary>
        Loop = 1,

        /// <summary>Only the starting half, then <see cref="OnCompoleted"/>.</summary>
        SingleOnce = 2,

        /// <summary>Only the starting half, again and again, with a cycle event after each.</summary>
        SingleLoop = 3,
    }

    public enum RunDir
    {
        Front = 0,
        Back = 1,
    }

    /// <summary>Counts the changes made through the m_ properties.</summary>
    public int ChangeCount;

    public bool EnterActiveOnRun;
    public RunTimeFunc runTimeFunc = RunTimeFunc.None;

    /// <summary>Lets <see cref="Play(RunDir)"/> work although <see cref="runTimeFunc"/> is not Script.</summary>
    public bool CanScriptPlay;

    /// <summary>Hiding the node pauses both halves.</summary>
    public bool StopOnDisable;

    public RunType runType = RunType.Once;
    public RunDir runDirStart = RunDir.Front;
    public float frontDuration = 1;
    public float frontDelay;
    public Ease frontEase = Ease.OutQuad;
    public float backDuration = 1;
    public float backDelay;
    public Ease backEase = Ease.OutQuad;

    /// <summary>Further nodes whose tweeners are fed.</summary>
    public Node[] Targets = [];

    public CompoleteEvent? OnCompoleted;
    public CompoleteEvent? OneLoopCompoleted;

    HashSet<ITweener>? tweeners;
    Tween? frontTweener;
    Tween? backTweener;

    /// <summary>The half the current run started with.</summary>
    public RunDir CurrRunDirStart;

    /// <summary>Arms the start on hiding; set when shown.</summary>
    public bool CanDisable;

    /// <summary>Halves completed in a Loop run since the last cycle event.</summary>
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

    /// <summary>Takes effect on a half that already exists only after <see cref="ReSetRefrence"/>.</summary>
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

    void Change<T>(ref T field, T value)
    {
        field = value;
        ChangeCount++;
    }

    /// <summary>True while the front half plays, else while the back half plays.</summary>
    public bool Playing => frontTweener is { IsPlaying: true } || backTweener is { IsPlaying: true };

    public CompoleteEvent onCompoleted => OnCompoleted ??= new CompoleteEvent();

    public CompoleteEvent oneLoopCompoleted => OneLoopCompoleted ??= new CompoleteEvent();

    public HashSet<ITweener> Tweeners => tweeners ??= [];

    public Tween FrontTweener => frontTweener ??= Build(frontDuration, frontEase, frontDelay, FrontSet, FrontCompleted);

    public Tween BackTweener => backTweener ??= Build(backDuration, backEase, backDelay, BackSet, BackCompleted);

    Tween Build(float duration, Ease ease, float delay, Action<float> set, Action completed)
    {
        var tween = Tween.Value(this, 0f, 1f, duration, set);
        tween.Ease = ease;
        tween.AutoKill = false;
        tween.Delay = delay;
        tween.OnComplete = completed;
        tween.Pause();
        return tween;
    }

    bool MayScriptPlay => runTimeFunc == RunTimeFunc.Script || CanScriptPlay;

    /// <summary>Starts a run with a chosen half; ignored unless the run is started by code or code may play it.</summary>
    public void Play(RunDir runDir)
    {
        if (!MayScriptPlay)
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

    /// <summary>Pauses both halves where they are.</summary>
    public void Stop()
    {
        backTweener?.Pause();
        frontTweener?.Pause();
    }

    /// <summary>Forgets both halves without jumping to their ends; the next use builds them from the current fields.</summary>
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

    public void FrontSet(float frontProcess, bool enterActiveOnRun) => Feed(frontProcess, enterActiveOnRun, front: true);

    public void BackSet(float frontProcess, bool enterActiveOnRun) => Feed(frontProcess, enterActiveOnRun, front: false);

    void Feed(float progress, bool flag, bool front)
    {
        if (tweeners == null)
            return;
        try
        {
            foreach (var t in tweeners)
                if (front)
                    t.FrontSet(progress, flag);
                else
                    t.BackSet(progress, flag);
        }
        catch (Exception e)
        {
            // A faulty tweener costs the rest of the set this one update, never the frame.
            Log.Error(e.Message);
        }
    }

    void StartRun()
    {
        CurrRunDirStart = runDirStart;
        if (runDirStart == RunDir.Back)
        {
            frontTweener?.Pause();
            backTweener?.Pause();
            BackTweener.Restart();
        }
        else
        {
            backTweener?.Pause();
            FrontTweener.Pause();
            FrontTweener.Restart();
        }
    }

    void FrontCompleted()
    {
        switch (runType)
        {
            case RunType.Once:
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

    void BackCompleted()
    {
        switch (runType)
        {
            case RunType.Once:
                if (CurrRunDirStart == RunDir.Front)
                    OnCompoleted?.Invoke();
                else
                    FrontTweener.Restart();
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
        if (LoopTimes < 2)
            return;
        LoopTimes = 0;
        oneLoopCompoleted.Invoke();
    }

    protected override void Awake()
    {
        foreach (var c in Node.Components)
            if (c is ITweener t && c != this)
                Tweeners.Add(t);
        foreach (var target in Targets)
        foreach (var c in target.Components)
            if (c is ITweener t)
                Tweeners.Add(t);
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
        if (StopOnDisable)
        {
            Stop();
            return;
        }
        if (CanDisable && runTimeFunc == RunTimeFunc.OnDisable)
        {
            CanDisable = false;
            StartRun();
        }
    }

    protected override void OnDestroy() => ReSetRefrence();
}
