using System.Numerics;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board.Monopoly;

/// <summary>The one die: it tumbles for a second, then shows its face with a pop and reports it.</summary>
public sealed class DiceMg : Component
{
    /// <summary>The animation state of the tumble.</summary>
    public const string RollState = "monopoly_animation_playDice";

    /// <summary>Seconds of tumbling, and of the face's swell and settle.</summary>
    public const float RollSeconds = 1,
        SwellSeconds = 0.3f,
        SettleSeconds = 0.2f;

    /// <summary>The shown face's scale as it appears, at its swell, and at rest.</summary>
    const float AppearScale = 0.5f,
        SwellScale = 1.2f;

    /// <summary>The tumbling die, shown only while it rolls.</summary>
    public required Animator animator { get; init; }

    /// <summary>The face panel and its picture.</summary>
    public required Node numBgGo { get; init; }

    public required Sprite numImg { get; init; }

    /// <summary>The six faces; index 0 shows one pip.</summary>
    public required IReadOnlyList<Picture> sprList { get; init; }

    static MonopolyGameMg Game => MonopolyGameMg.Instance ?? throw new InvalidOperationException("No property game is running.");

    protected override void Awake() => Init();

    /// <summary>The face panel shows and the tumble hides.</summary>
    public void Init()
    {
        numBgGo.Active = true;
        animator.Node.Active = false;
    }

    /// <summary>Rolls; the awaitable completes with the face 1 to 6 once it has settled.</summary>
    public CustomAwaiter<int> Play()
    {
        PlaySound();
        var awaiter = new CustomAwaiter<int>();
        animator.Node.Active = true;
        animator.Play(RollState);
        numBgGo.Active = false;
        numBgGo.Scale = new(AppearScale);
        After(
            RollSeconds,
            () =>
            {
                int index = Random.Range(0, 6);
                if (Game.testDiceIndex >= 0)
                    index = Game.testDiceIndex;
                numImg.Picture = sprList[index];
                numBgGo.Active = true;
                animator.Node.Active = false;
                var pop = Tween.Sequence(numBgGo);
                pop.Append(numBgGo.ScaleTo(SwellScale, SwellSeconds));
                pop.Append(numBgGo.ScaleTo(Vector2.One, SettleSeconds));
                pop.Then(() => awaiter.Complete(index + 1));
            }
        );
        return awaiter;
    }

    /// <summary>One of the two rolls' rattles, at even odds.</summary>
    public void PlaySound()
    {
        if (!ConfigData.IsSound)
            return;
        var clip = Game.GetSoundName(Random.Value() < 0.5f ? ESoundName.monopoly_sound_playDice1 : ESoundName.monopoly_sound_playDice2);
        if (clip != null)
            Scene!.Audio.Play(clip);
    }
}
