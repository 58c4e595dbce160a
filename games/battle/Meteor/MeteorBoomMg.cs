using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>
/// A pooled meteor, on the node named "boom" that carries the blast's trigger: its "boom" animation warns with a growing
/// shadow while the fireball falls, and the blast hurts only between the animation's <see cref="SetBoom"/> and
/// <see cref="BoomEnd"/>.
/// </summary>
public sealed class MeteorBoomMg : Component
{
    /// <summary>The animation state, and its events that start and end the blast.</summary>
    public const string BoomState = "boom",
        SetBoomEvent = "SetBoom",
        BoomEndEvent = "BoomEnd";

    /// <summary>The blast's reach from the strike point, in box units.</summary>
    public const float BlastRadius = 200;

    /// <summary>The strike point.</summary>
    public Node boxRt => Node;

    public required Animator animator { get; init; }

    /// <summary>The blast is live and hurts.</summary>
    public bool IsBoom { get; private set; }

    protected override void Awake() => animator.OnEvent += OnAnimationEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnAnimationEvent;

    void OnAnimationEvent(string name)
    {
        if (name == SetBoomEvent)
            SetBoom();
        else if (name == BoomEndEvent)
            BoomEnd();
    }

    /// <summary>Strikes at a point of the box: the animation starts again, not yet live.</summary>
    public void Init(Vector2 point)
    {
        Node.Active = true;
        IsBoom = false;
        boxRt.Position = point;
        animator.Play(BoomState);
        PublicUtils.Instance.ClearTrailRenderPoint(Node);
    }

    public void SetBoom()
    {
        MeteorGameMg.Instance?.PlaySound();
        IsBoom = true;
    }

    /// <summary>The blast is over: back to the pool.</summary>
    public void BoomEnd()
    {
        IsBoom = false;
        PublicUtils.Instance.ClearTrailRenderPoint(Node);
        Node.Active = false;
    }

    /// <summary>Whether a point lies in the live blast.</summary>
    public bool IsTriiger(Vector2 v2) => IsBoom && PublicUtils.Instance.IsTigger(v2, boxRt.Position, BlastRadius);
}
