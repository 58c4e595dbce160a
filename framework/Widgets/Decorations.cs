using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A smoke puff that plays its animation once and hides at the animation's end event.</summary>
public sealed class BoomSmokeMg : Component
{
    public const string State = "BoomSmoke";

    public required Animator animator { get; init; }
    public Action? EndCallback;

    protected override void Awake() => animator.OnEvent += OnAnimationEvent;

    protected override void OnEnable() => animator.Play(State);

    void OnAnimationEvent(string name)
    {
        if (name == nameof(onBoomPlayEnd))
            onBoomPlayEnd();
    }

    public void onBoomPlayEnd()
    {
        Log.Info("爆炸动画播放完成");
        EndCallback?.Invoke();
        Node.Active = false;
    }
}

/// <summary>Light rays that turn clockwise in one-degree steps, about 20 degrees a second.</summary>
public sealed class LightRotationMg : Component
{
    const float StepSeconds = 0.05f;

    public float ljTime;

    protected override void Update()
    {
        ljTime += Time.DeltaTime;
        if (ljTime > StepSeconds)
        {
            ljTime = 0;
            Node.Rotation -= 1;
        }
    }
}

/// <summary>A star that turns clockwise at half a turn a second.</summary>
public sealed class RotationStarAniMg : Component
{
    const float DegreesPerSecond = 180;

    public Node rectTransform = null!;

    protected override void Awake() => rectTransform = Node;

    protected override void Update() => rectTransform.Rotation -= DegreesPerSecond * Time.DeltaTime;
}

/// <summary>The failure burst: three icons fly apart while the group fades in, then it is destroyed.</summary>
public sealed class FailTriggerAniMg : Component
{
    static readonly Vector2 Start1 = new(-38.3f, 14.3f),
        Start2 = new(-19.5f, 28.2f),
        Start3 = new(15.3f, 36.5f);

    public required Node ico1Rt { get; init; }
    public required Node ico2Rt { get; init; }
    public required Node ico3Rt { get; init; }

    /// <summary>Seconds each move and the fade take.</summary>
    public float timeSpeed = 0.6f;

    protected override void OnEnable()
    {
        var r = Scene!.Decor;
        ico1Rt.Position = Start1;
        ico2Rt.Position = Start2;
        ico3Rt.Position = Start3;
        Node.Alpha = 0;
        ico1Rt.MoveTo(new(r.Range(-98f, -38f), Start1.Y), timeSpeed);
        ico2Rt.MoveTo(new(r.Range(-66, -19), r.Range(29, 88)), timeSpeed);
        ico3Rt.MoveTo(new(r.Range(15, 26), r.Range(57, 88)), timeSpeed);
        Node.FadeTo(r.Range(0.5f, 0.9f), timeSpeed).Then(Node.Destroy);
    }
}

/// <summary>The tip burst: fades in over a second, then is destroyed.</summary>
public sealed class TipsTriggerAni : Component
{
    const float FadeSeconds = 1;

    protected override void Start()
    {
        Node.Alpha = 0;
        Node.FadeTo(Scene!.Decor.Range(0.6f, 0.9f), FadeSeconds).Then(Node.Destroy);
    }
}

/// <summary>Marks where a game's start animation stands; it does nothing itself.</summary>
public sealed class StartAniMg : Component { }
