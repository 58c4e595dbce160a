using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Battle;

/// <summary>Marks the two ends of the clash star's flicker; its animation names these events, and they only log.</summary>
public sealed class FlickerAniMg : Component
{
    public const string EndOneEvent = nameof(GameEendOne),
        EndTwoEvent = nameof(GameEendTwo);

    public required Animator animator { get; init; }

    protected override void Awake() => animator.OnEvent += OnEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnEvent;

    void OnEvent(string name)
    {
        if (name == EndOneEvent)
            GameEendOne();
        else if (name == EndTwoEvent)
            GameEendTwo();
    }

    public void GameEendOne() => LogUtil.Log("动画1播放完成");

    public void GameEendTwo() => LogUtil.Log("动画2播放完成");
}
