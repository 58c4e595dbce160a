using Halfsies.Engine;

namespace Halfsies.Framework;

/// <summary>A smoke puff: plays its animation when shown; the animation's end event hides it and tells whoever waits.</summary>
public sealed class BoomSmokeMg : Component
{
    public const string State = "BoomSmoke";

    /// <summary>The animation event that ends the puff.</summary>
    public const string EndEvent = "onBoomPlayEnd";

    public required Animator animator { get; init; }

    public Action? EndCallback;

    protected override void Awake() =>
        animator.OnEvent += e =>
        {
            if (e == EndEvent)
                onBoomPlayEnd();
        };

    protected override void OnEnable() => animator.Play(State);

    public void onBoomPlayEnd()
    {
        LogUtil.Log("爆炸动画播放完成");
        EndCallback?.Invoke();
        Node.Active = false;
    }
}
