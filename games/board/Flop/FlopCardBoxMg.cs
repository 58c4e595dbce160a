using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board;

/// <summary>
/// A card on the table: it turns up when tapped (for the side to move), turns down after a miss, and flies to its finder when
/// it is half of a found pair.
/// </summary>
public sealed class FlopCardBoxMg : Component, IPointerClickHandler
{
    /// <summary>A found card's flight: the size it grows to, seconds of each leg, the pause between them and the wait before it goes.</summary>
    public const float FlightScale = 1.8f,
        FlightSeconds = 0.5f,
        FlightPauseSeconds = 0.5f,
        FlightGoneSeconds = 1;

    /// <summary>Where the two found cards meet in the table's units, first and second.</summary>
    public static readonly Vector2 FirstShowAt = new(402, 0),
        SecondShowAt = new(702, 0);

    /// <summary>How far a found card flies towards its finder's edge, in the table's units.</summary>
    public const float FlightY = 1500;

    /// <summary>Draw order of a flying card, above every card on the table.</summary>
    public const int FlightOrder = 100;

    public EFlopCardType cardType;
    public int cardIndex;
    public EFlopCardState cardState;

    /// <summary>The card's box: what taps hit and what flies.</summary>
    public Node cardBoxRt => Node;

    public required Animator animator { get; init; }
    public required FlopCardAniMg mAni { get; init; }

    /// <summary>The card's own flip sound.</summary>
    public required Clip audioSource { get; init; }

    /// <summary>The face pictures by name.</summary>
    public required Func<string, Picture> spriteAtlas { get; init; }

    /// <summary>Gold sparkles thrown off as a found card rises; decoration only.</summary>
    public Particles? sparkle { get; init; }

    /// <summary>Raised when the card starts turning up.</summary>
    public event Action<FlopCardBoxMg>? FlopCallback;

    EFlopCardState afterAnimation;

    protected override void Awake() => mAni.AniEndCallback += OnAniEnd;

    protected override void OnDestroy() => mAni.AniEndCallback -= OnAniEnd;

    public void Init(EFlopCardType type, int index)
    {
        cardType = type;
        cardIndex = index;
        cardState = EFlopCardState.Idle;
        mAni.spr = spriteAtlas(type.ToString());
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (FlopGameMg.Instance is not { } game)
            return;
        if (game.flopCardList.Count <= 1 && game.Play.IsGameStart && (game.isRed || !game.IsAi))
            Flop();
    }

    /// <summary>Turns the card up, if it lies face down.</summary>
    public void Flop()
    {
        if (cardState != EFlopCardState.Idle)
            return;
        animator.Play(FlopGame.OpenState);
        if (ConfigData.IsSound)
            Scene!.Audio.Play(audioSource);
        cardState = EFlopCardState.Play;
        afterAnimation = EFlopCardState.Open;
        FlopCallback?.Invoke(this);
    }

    /// <summary>Turns the card back down, if it lies face up.</summary>
    public void CloseAni()
    {
        if (cardState != EFlopCardState.Open)
            return;
        animator.Play(FlopGame.CloseState);
        cardState = EFlopCardState.Play;
        afterAnimation = EFlopCardState.Idle;
    }

    void OnAniEnd()
    {
        if (cardState == EFlopCardState.Play)
            cardState = afterAnimation;
    }

    /// <summary>A found card shows itself beside its twin, then flies off to the side that found it and goes.</summary>
    /// <param name="index">0 for the first card of the pair, 1 for the second.</param>
    public void RemoveSelf(int index)
    {
        if (FlopGameMg.Instance is not { } game)
            return;
        bool red = game.isRed;
        var box = cardBoxRt;
        int order = 3;
        foreach (var node in Descendants(box))
            if (node.Get<Drawable>() != null)
                node.SortOrder = order++;
        box.SortOrder = FlightOrder + index;
        box.BringToFront();
        box.KillTweens();
        // The tilt goes at once: the card faces its finder for the whole flight.
        box.Rotation = red ? 0 : 180;
        box.MoveTo(index == 1 ? SecondShowAt : FirstShowAt, FlightSeconds);
        box.ScaleTo(FlightScale, FlightSeconds);
        sparkle?.Emit(sparkle.Burst);
        After(
            FlightSeconds + FlightPauseSeconds,
            () =>
                box.MoveTo(new Vector2(box.Position.X, red ? -FlightY : FlightY), FlightSeconds)
                    .Then(() => After(FlightGoneSeconds, () => box.Destroy()))
        );
    }

    static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var n in Descendants(child))
                yield return n;
        }
    }
}
