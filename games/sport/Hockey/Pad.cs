using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Sport.Hockey;

/// <summary>
/// A mallet: it follows its side's finger inside its own area, and springs home, firing the puck on, when it has
/// pinned the puck for too long.
/// </summary>
public sealed class Pad : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler
{
    /// <summary>Unbroken contact with the puck longer than this, in seconds, counts as pinning it.</summary>
    public const float PinSeconds = 0.25f;

    /// <summary>The pinned puck's kick toward the other side, in world units a second for a puck of mass 1.</summary>
    public const float PinImpulse = 5;

    /// <summary>Home points, in world units.</summary>
    public static readonly Vector2 RedHome = new(0, -3),
        BlueHome = new(0, 3);

    public required bool isRed { get; init; }

    /// <summary>The touch area that steers it.</summary>
    public required Toucher toucher { get; init; }

    /// <summary>Allowed x, least and most, in world units.</summary>
    public required Vector2 XRange { get; init; }

    /// <summary>Allowed y, least and most: the mallet's own half.</summary>
    public required Vector2 YRange { get; init; }

    /// <summary>The keys' finger on this mallet, restarted from the mallet whenever the rules move it.</summary>
    public FingerBinding? keys { get; init; }

    /// <summary>Seconds of unbroken contact with the puck.</summary>
    public float PressBallTime;

    /// <summary>A broken rule; nothing raises it yet.</summary>
    public event Action? OnMistakRule;

    public Vector2 velocity;
    public float velocityRate = 1;

    public Vector2 Home => isRed ? RedHome : BlueHome;

    protected override void Awake()
    {
        toucher.OnPointerPos += SetTarget;
        toucher.OnPointerUp += SetTouchUp;
    }

    protected override void OnDestroy()
    {
        toucher.OnPointerPos -= SetTarget;
        toucher.OnPointerUp -= SetTouchUp;
    }

    /// <summary>Places the mallet at a world position, kept inside its area one axis at a time.</summary>
    public void SetTarget(Vector2 position) => AISetTarget(position);

    public void AISetTarget(Vector2 position)
    {
        var local = Node.Parent is { } parent ? parent.ToLocal(position) : position;
        Node.Position = new(Math.Clamp(local.X, XRange.X, XRange.Y), Math.Clamp(local.Y, YRange.X, YRange.Y));
    }

    public void SetTouchUp() { }

    /// <summary>Sends the mallet home; a key player's finger starts again from there.</summary>
    public void GoHome()
    {
        AISetTarget(Home);
        keys?.Restart();
    }

    public void OnCollisionEnter(Contact contact)
    {
        if (contact.OtherNode.Get<Ball>() != null)
            PressBallTime = 0;
    }

    public void OnCollisionExit(Contact contact)
    {
        if (contact.OtherNode.Get<Ball>() != null)
            PressBallTime = 0;
    }

    public void OnCollisionStay(Contact contact)
    {
        if (contact.OtherNode.Get<Ball>() is not { } ball)
            return;
        PressBallTime += Clock.FixedStep;
        if (PressBallTime <= PinSeconds)
            return;
        GoHome();
        ball.Rigibody.AddImpulse(new Vector2(0, isRed ? PinImpulse : -PinImpulse));
        PressBallTime = 0;
    }

    internal void RaiseMistakRule() => OnMistakRule?.Invoke();
}
