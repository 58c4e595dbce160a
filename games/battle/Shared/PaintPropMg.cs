using System.Collections;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Battle;

/// <summary>
/// A power-up: an icon at a random spot of its play area that jumps to a new spot every few seconds until someone takes it;
/// then it plays its pick-up, calls its taker back a moment later and removes itself. Its place is its anchored position,
/// measured from the play area's bottom-left corner, the same space as the takers'.
/// </summary>
public sealed class PaintPropMg : Component
{
    /// <summary>Seconds an untaken power-up stays in one spot.</summary>
    public const float MoveSeconds = 5;

    /// <summary>Seconds from being taken to the callback and removal.</summary>
    public const float TakenSeconds = 0.3f;

    /// <summary>How far a spot keeps from each edge of the play area, in box units.</summary>
    public const float EdgeMargin = 100;

    /// <summary>The animator's states: one per kind, by the kind's number, and the pick-up.</summary>
    public static readonly IReadOnlyList<string> KindStates = ["enlarge prop", "accelerate prop", "Paint bucket prop"];

    public const string TakenState = "Symbol prop";

    public EPaintPropType Type { get; private set; }

    /// <summary>Its own node, anchored at the play area's bottom-left corner.</summary>
    public required Node Rt { get; init; }

    /// <summary>The icon per kind, indexed by the kind's number.</summary>
    public required IReadOnlyList<Picture> sprList { get; init; }

    /// <summary>Shows the icon.</summary>
    public required Sprite img { get; init; }

    public required Animator animator { get; init; }

    /// <summary>Taken: a taker sets it before calling <see cref="OnTrriger"/>, so that nobody else takes it in the same moment.</summary>
    public bool isTrriger;

    Sequence? _removeSelf;

    /// <summary>The size of the play area the spots are drawn from: the parent's rectangle.</summary>
    Vector2 AreaSize => Rt.Parent?.Size ?? BattleWalls.BoardSize;

    /// <summary>Gives the power-up its kind and a random spot, and a new spot every few seconds until taken.</summary>
    public void Init(EPaintPropType type)
    {
        isTrriger = false;
        Type = type;
        img.Picture = sprList[(int)type];
        PlayAni(type);
        var size = AreaSize;
        var rng = Scene!.Random;
        Rt.Position = new(
            rng.Range(EdgeMargin, MathF.Max(EdgeMargin, size.X - EdgeMargin)),
            rng.Range(EdgeMargin, MathF.Max(EdgeMargin, size.Y - EdgeMargin))
        );
        _removeSelf?.Stop();
        _removeSelf = Run(OnRemoveSelf());
    }

    /// <summary>The power-up is taken: the callback runs a moment later, just before it goes.</summary>
    public void OnTrriger(Action? callback)
    {
        isTrriger = true;
        animator.Play(TakenState);
        _removeSelf?.Stop();
        _removeSelf = null;
        After(
            TakenSeconds,
            () =>
            {
                callback?.Invoke();
                if (!Node.IsDestroyed)
                    Node.Destroy();
            }
        );
    }

    void PlayAni(EPaintPropType type) => animator.Play(KindStates[(int)type]);

    IEnumerator OnRemoveSelf()
    {
        yield return Wait.Seconds(MoveSeconds);
        if (!isTrriger)
            Init(Type);
    }
}
