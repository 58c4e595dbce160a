using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>Light rays that turn clockwise a degree at a time, about 20 degrees a second.</summary>
public sealed class LightRotationMg : Component
{
    /// <summary>Seconds between one-degree steps.</summary>
    public const float StepSeconds = 0.05f;

    public float ljTime;

    protected override void Update()
    {
        ljTime += Time.DeltaTime;
        if (ljTime <= StepSeconds)
            return;
        ljTime = 0;
        Node.Rotation -= 1;
    }
}

/// <summary>A star that turns clockwise half a turn a second.</summary>
public sealed class RotationStarAniMg : Component
{
    public const float DegreesPerSecond = 180;

    protected override void Update() => Node.Rotation -= DegreesPerSecond * Time.DeltaTime;
}

/// <summary>Marks the node where a game's start animation plays; it does nothing itself.</summary>
public sealed class StartAniMg : Component { }

/// <summary>A tip's burst: it fades in to a random strength over a second and then goes.</summary>
public sealed class TipsTriggerAni : Component
{
    public const float FadeSeconds = 1;
    public const float MinAlpha = 0.6f,
        MaxAlpha = 0.9f;

    protected override void Start()
    {
        Node.Alpha = 0;
        Node.FadeTo(Scene!.Decor.Range(MinAlpha, MaxAlpha), FadeSeconds).Then(() => Node.Destroy());
    }
}
