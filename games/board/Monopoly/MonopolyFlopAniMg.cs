using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The face and the flip of one card: its back before, and after the turn the drawn card's picture and text.</summary>
public sealed class MonopolyFlopAniMg : Component
{
    /// <summary>The flip animations' states and events.</summary>
    public const string LuckState = "LuckAni",
        RandomState = "RandomAni",
        ChangeEvent = nameof(OnChange),
        EndEvent = nameof(OnAniEnd);

    /// <summary>What the Luck cards say, in deck order.</summary>
    public static readonly string[] LuckMemos =
    [
        "Get 20 coins immediately",
        "Go to jail immediately",
        "Go back to the starting point",
        "Lose 20 coins immediately",
        "No tolls required for the next turn to your opponent's territory.",
        "Go to the airport immediately",
    ];

    /// <summary>What the Random cards say, in deck order.</summary>
    public static readonly string[] RandomMemos =
    [
        "Immediately get 40 coins, randomly lose one property",
        "roll the dice again immediately",
        "immediately get 5 coins",
        "immediately get 20 coins",
        "immediately get 40 coins",
        "next turn get double tolls",
    ];

    public required EFlopType flopType { get; init; }

    /// <summary>The flip animation, on the card's turning face.</summary>
    public required Animator animator { get; init; }

    public required Label tipsText { get; init; }

    /// <summary>The turning face of a Luck card and of a Random card; a card shows only its own deck's.</summary>
    public required Sprite luckImg { get; init; }

    public required Sprite randomImg { get; init; }
    public required Picture luckSpr { get; init; }
    public required Picture randomSpr { get; init; }

    /// <summary>The face-down picture shown until the flip.</summary>
    public required Sprite normalImg { get; init; }

    /// <summary>The flip's sound.</summary>
    public required Clip audioSource { get; init; }

    /// <summary>A card's face picture by its name.</summary>
    public required Func<string, Picture> faces { get; init; }

    public string[] luckMemoList = LuckMemos;
    public string[] randomMemoList = RandomMemos;

    public int flopIndex;

    protected override void Awake() => animator.OnEvent += OnAnimationEvent;

    protected override void OnDestroy() => animator.OnEvent -= OnAnimationEvent;

    void OnAnimationEvent(string name)
    {
        if (name == ChangeEvent)
            OnChange();
        else if (name == EndEvent)
            OnAniEnd();
    }

    /// <summary>Face down: the turning face hidden, its pictures the backs, no text.</summary>
    public void Init()
    {
        animator.Node.Active = false;
        luckImg.Picture = luckSpr;
        randomImg.Picture = randomSpr;
        tipsText.Text = "";
        normalImg.Enabled = true;
        normalImg.Picture = flopType == EFlopType.Random ? randomSpr : luckSpr;
    }

    public void OnFlop(int index)
    {
        flopIndex = index;
        normalImg.Enabled = false;
        animator.Node.Active = true;
        animator.Speed = 1;
        animator.Play(flopType == EFlopType.Random ? RandomState : LuckState);
        if (ConfigData.IsSound)
            Scene!.Audio.Play(audioSource);
    }

    /// <summary>Half way through the turn: the drawn card's picture and text.</summary>
    public void OnChange()
    {
        var game = MonopolyGameMg.Instance;
        if (game == null)
            return;
        bool random = flopType == EFlopType.Random;
        string name = random ? game.randomList[flopIndex].ToString() : game.luckList[flopIndex].ToString();
        var face = faces(name);
        luckImg.Picture = face;
        randomImg.Picture = face;
        tipsText.Text = (random ? randomMemoList : luckMemoList)[flopIndex];
    }

    /// <summary>The card stays face up.</summary>
    public void OnAniEnd() => animator.Speed = 0;
}
