using System.Collections;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// One hole and its mole. The hole runs its own cycle: after 1 to 5 s of play a mole of a random colour rises (0.4 s), stays
/// up for 0.5 to 2 s and sinks (0.4 s). It can be hit from the moment it is fully up until it is back down; a hit scores for
/// its colour, and 0.5 s later the hole resets with a new mole.
/// </summary>
public sealed partial class MouseBoxMg : Component, IPointerClickHandler
{
    /// <summary>The body's height in its window, in box units: down out of sight, and fully up.</summary>
    public const float DownY = -313,
        UpY = 0;

    /// <summary>Seconds the body takes to rise or sink.</summary>
    public const float MoveSeconds = 0.4f;

    /// <summary>Seconds a hole waits, once play runs, before its mole rises: least and most.</summary>
    public const float ShowWaitLeast = 1,
        ShowWaitMost = 5;

    /// <summary>Seconds a mole stays up before it sinks: least and most.</summary>
    public const float HideWaitLeast = 0.5f,
        HideWaitMost = 2;

    /// <summary>Seconds a hit mole stays before the hole resets.</summary>
    public const float RemoveHitSeconds = 0.5f;

    /// <summary>Seconds the rise effect and the sink effect show.</summary>
    public const float ShowAniSeconds = 0.5f,
        HideAniSeconds = 0.8f;

    /// <summary>The animation state that carries the hit effect.</summary>
    public const string HitState = "startAni";

    /// <summary>The mole's body, which rises and sinks in its window.</summary>
    public required Node moveBoxRt { get; init; }

    /// <summary>The mole's picture.</summary>
    public required Sprite mouseImg { get; init; }

    public required Picture redSpr { get; init; }
    public required Picture buleSpr { get; init; }

    /// <summary>The hit mole in red overalls, and in blue.</summary>
    public required Picture hitSpr { get; init; }
    public required Picture hitBuleSpr { get; init; }

    /// <summary>Shown while the mole is up.</summary>
    public required Node shadowGo { get; init; }

    /// <summary>The spray of soil as a mole rises, and the dust puff as it sinks or the hole resets.</summary>
    public required Node showAniGo { get; init; }
    public required Node hideAniGo { get; init; }

    /// <summary>Plays <see cref="HitState"/> on a hit.</summary>
    public required Animator animator { get; init; }

    public EMouseType MouseType { get; private set; } = EMouseType.Die;
    public EMouseState MouseState { get; private set; } = EMouseState.Hide;

    /// <summary>The running show wait, hide wait and computer wait.</summary>
    public Sequence? CShow,
        CHide,
        CAiDelayClick;

    static WhackamoleGameMg Game => WhackamoleGameMg.Instance ?? throw new InvalidOperationException("No mole game is running.");

    protected override void Start()
    {
        Init();
        InitAi();
    }

    /// <summary>Puts the hole back to rest, out of sight, and draws its next mole.</summary>
    public void Init()
    {
        MouseType = EMouseType.Die;
        MouseState = EMouseState.Hide;
        showAniGo.Active = false;
        hideAniGo.Active = false;
        shadowGo.Active = false;
        moveBoxRt.KillTweens();
        moveBoxRt.Position = new(0, DownY);
        RefreshGame();
    }

    /// <summary>Draws the next mole's colour and starts the wait before it rises.</summary>
    public void RefreshGame()
    {
        bool red = Scene!.Random.Value() < 0.5f;
        MouseType = red ? EMouseType.Red : EMouseType.Blue;
        mouseImg.Picture = red ? redSpr : buleSpr;
        RestartShowWait();
    }

    void RestartShowWait()
    {
        CShow?.Stop();
        CAiDelayClick?.Stop();
        CShow = Run(delayShowMouse());
    }

    /// <summary>The hole's gate: no mole rises before the round runs or after the match.</summary>
    IEnumerator delayShowMouse()
    {
        yield return Wait.Until(IsPlaying);
        yield return Wait.Seconds(Scene!.Random.Range(ShowWaitLeast, ShowWaitMost));
        // The match may have ended during the wait; the mole then stays down.
        yield return Wait.Until(IsPlaying);
        if (MouseState != EMouseState.Die)
            OnShow();
    }

    static bool IsPlaying() => Game.Play.IsGameStart;

    /// <summary>The mole rises; it can be hit only once it is fully up.</summary>
    public void OnShow()
    {
        ShowFor(showAniGo, ShowAniSeconds);
        Game.PlaySound(EMouseSound.show);
        moveBoxRt
            .MoveTo(new(0, UpY), MoveSeconds)
            .Then(() =>
            {
                shadowGo.Active = true;
                MouseState = EMouseState.Show;
                CHide?.Stop();
                CHide = Run(delayHideMouse());
                OnAi();
            });
    }

    IEnumerator delayHideMouse()
    {
        yield return Wait.Seconds(Scene!.Random.Range(HideWaitLeast, HideWaitMost));
        if (MouseState != EMouseState.Die)
            OnHide();
    }

    /// <summary>The mole sinks; it can still be hit on the way down.</summary>
    public void OnHide()
    {
        ShowFor(hideAniGo, HideAniSeconds);
        moveBoxRt
            .MoveTo(new(0, DownY), MoveSeconds)
            .Then(() =>
            {
                MouseState = EMouseState.Hide;
                shadowGo.Active = false;
                RefreshGame();
            });
    }

    /// <summary>A tap on the hole or the computer's hit: scores for the mole's colour if it is up or sinking.</summary>
    public void OnHit()
    {
        if (MouseType == EMouseType.Die || MouseState != EMouseState.Show)
            return;
        animator.Play(HitState);
        bool red = MouseType == EMouseType.Red;
        mouseImg.Picture = red ? hitSpr : hitBuleSpr;
        MouseState = EMouseState.Die;
        CHide?.Stop();
        CShow?.Stop();
        Run(delayRemoveHit());
        Game.OnGarde(isRedWin: red);
        Game.PlaySound(EMouseSound.pia);
    }

    IEnumerator delayRemoveHit()
    {
        yield return Wait.Seconds(RemoveHitSeconds);
        Init();
        hideAniGo.Active = true;
        yield return Wait.Seconds(HideAniSeconds);
        hideAniGo.Active = false;
    }

    void ShowFor(Node effect, float seconds)
    {
        effect.Active = true;
        Run(delayHideAni(seconds, effect));
    }

    IEnumerator delayHideAni(float time, Node effect)
    {
        yield return Wait.Seconds(time);
        effect.Active = false;
    }

    public void OnPointerClick(PointerEvent e) => OnHit();
}
