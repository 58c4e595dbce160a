using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// The animated face of a card: the flip animations' events swap its picture between the back and the face, and report
/// the end of each animation.
/// </summary>
public sealed class FlopCardAniMg : Component
{
    public required Sprite sprRender { get; init; }
    public required Animator animator { get; init; }

    /// <summary>The card's face picture, set by the card.</summary>
    public Picture? spr;

    /// <summary>The back, taken from <see cref="sprRender"/> before the first frame.</summary>
    public Picture? defaultSpr;

    /// <summary>Raised at the end of each flip animation.</summary>
    public event Action? AniEndCallback;

    protected override void Awake()
    {
        defaultSpr = sprRender.Picture;
        animator.OnEvent += OnAnimationEvent;
    }

    protected override void OnDestroy() => animator.OnEvent -= OnAnimationEvent;

    void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case nameof(OnChangeCar):
                OnChangeCar();
                break;
            case nameof(OnClose):
                OnClose();
                break;
            case nameof(OnCloseChangeCar):
                OnCloseChangeCar();
                break;
            case nameof(OnAniEnd):
                OnAniEnd();
                break;
        }
    }

    /// <summary>Half way through turning up: the face shows.</summary>
    public void OnChangeCar() => sprRender.Picture = spr;

    /// <summary>As turning down begins: the face still shows.</summary>
    public void OnClose() => sprRender.Picture = spr;

    /// <summary>Half way through turning down: the back shows.</summary>
    public void OnCloseChangeCar() => sprRender.Picture = defaultSpr;

    public void OnAniEnd() => AniEndCallback?.Invoke();
}
