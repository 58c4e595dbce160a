using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A failure burst: three icons fly apart to random spots while the group fades in, then the burst goes.</summary>
public sealed class FailTriggerAniMg : Component
{
    public static readonly Vector2 Start1 = new(-38.3f, 14.3f),
        Start2 = new(-19.5f, 28.2f),
        Start3 = new(15.3f, 36.5f);

    public required Node ico1Rt { get; init; }
    public required Node ico2Rt { get; init; }
    public required Node ico3Rt { get; init; }

    /// <summary>The group faded; the burst's own node unless set.</summary>
    public Node? canvasGroup;

    /// <summary>Seconds of the flight and the fade.</summary>
    public float timeSpeed = 0.6f;

    protected override void OnEnable()
    {
        var group = canvasGroup ??= Node;
        var random = Scene!.Decor;
        ico1Rt.Position = Start1;
        ico2Rt.Position = Start2;
        ico3Rt.Position = Start3;
        group.Alpha = 0;
        ico1Rt.MoveTo(new(random.Range(-98f, -38f), 14.3f), timeSpeed);
        ico2Rt.MoveTo(new(random.Range(-66, -19), random.Range(29, 88)), timeSpeed);
        ico3Rt.MoveTo(new(random.Range(15, 26), random.Range(57, 88)), timeSpeed);
        group.FadeTo(random.Range(0.5f, 0.9f), timeSpeed).Then(() => Node.Destroy());
    }
}
