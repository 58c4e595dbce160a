using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// One side's hand. Each exchange it goes to its rest: the attacker's far back, wearing the star, the defender's near the
/// middle. A tap then sends the attacker's slap across, or pulls the defender's hand aside and back.
/// Positions are in the hands' parent box.
/// </summary>
public sealed class ClapHand : Component
{
    /// <summary>A hand this far from the middle, or farther, is out of reach of a slap.</summary>
    public const float OutOfReach = 260;

    /// <summary>Seconds of each move, and the slap's swell.</summary>
    public const float ReadyAttackSeconds = 0.5f,
        ReadyDefendSeconds = 0.25f,
        SlapSeconds = 0.5f,
        SwellSeconds = 0.1f,
        ShrinkAt = 0.3f,
        BackSeconds = 0.5f,
        DodgeSeconds = 0.25f,
        ReturnSeconds = 0.5f;

    /// <summary>How much bigger the hand draws at the top of its slap.</summary>
    public const float SwellScale = 1.5f;

    public required bool isRed { get; init; }

    /// <summary>This hand defends in the current exchange.</summary>
    public bool toHide;

    public required Node AttackPoint { get; init; }
    public required Node handRect { get; init; }
    public required Node shadowRect { get; init; }
    public required Vector2 shadowOffset { get; init; }
    public required Vector2 originPos { get; init; }
    public required Vector2 readyAttackPos { get; init; }
    public required Vector2 attackPos { get; init; }

    /// <summary>How far a pull-away moves the hand sideways, in box units.</summary>
    public required float horOffset { get; init; }

    /// <summary>The hand is in a move that a tap started.</summary>
    public bool movede;

    /// <summary>The hand has reached its rest for this exchange.</summary>
    public bool isReady;

    public event Action<bool>? OnAttackStart;
    public event Action<bool>? OnAttack;
    public event Action<bool>? OnAttackEnd;
    public event Action<bool>? OnHideStart;
    public event Action<bool>? OnHideEnd;

    /// <summary>The hand is out of reach: its box at 260 or more from the middle.</summary>
    public bool ThanOutTarget => MathF.Abs(handRect.Position.X) >= OutOfReach;

    public void SetPos(Vector2 pos)
    {
        handRect.Position = pos;
        shadowRect.Position = pos + shadowOffset;
    }

    public void SetScale(float scale)
    {
        handRect.Scale = new(scale);
        shadowRect.Scale = new(scale);
    }

    /// <summary>Goes to this exchange's rest, as the attacker or the defender; taps wait until it is there.</summary>
    public void Initialize(bool attackIs)
    {
        isReady = false;
        toHide = !attackIs;
        AttackPoint.Active = attackIs;
        if (attackIs)
        {
            shadowRect.BringToFront();
            handRect.BringToFront();
        }
        else
        {
            handRect.SetSiblingIndex(0);
            shadowRect.SetSiblingIndex(0);
        }
        MoveTo(attackIs ? readyAttackPos : originPos, attackIs ? ReadyAttackSeconds : ReadyDefendSeconds, Ease.Linear, ReadyMoveEnd);
    }

    public void ReadyMoveEnd() => isReady = true;

    /// <summary>A tap: the attacker slaps, the defender pulls away; ignored while moving or not yet at rest.</summary>
    public void OnClick()
    {
        if (movede || !isReady)
            return;
        movede = true;
        if (toHide)
            ToHide();
        else
            ToAttack();
    }

    /// <summary>The slap: it swells and shrinks on its way across; contact comes when it arrives.</summary>
    public void ToAttack()
    {
        OnAttackStart?.Invoke(isRed);
        int pending = 3;
        void Done()
        {
            if (--pending == 0)
                ToAttackBack();
        }
        ScaleBetween(1, SwellScale, SwellSeconds, 0, Ease.Linear, Done);
        MoveTo(attackPos, SlapSeconds, Ease.InSine, Done);
        ScaleBetween(SwellScale, 1, SwellSeconds, ShrinkAt, Ease.InSine, Done);
    }

    /// <summary>Contact, then back to the attacker's rest.</summary>
    public void ToAttackBack()
    {
        OnAttack?.Invoke(isRed);
        MoveTo(readyAttackPos, BackSeconds, Ease.InSine, AttackMoveEnd);
    }

    public void AttackMoveEnd()
    {
        OnAttackEnd?.Invoke(isRed);
        movede = false;
    }

    /// <summary>The pull-away: sideways, red's to the left and blue's to the right, then back.</summary>
    public void ToHide()
    {
        OnHideStart?.Invoke(isRed);
        var to = handRect.Position + new Vector2(isRed ? -horOffset : horOffset, 0);
        MoveTo(to, DodgeSeconds, Ease.Linear, ToShow);
    }

    public void ToShow() => MoveTo(originPos, ReturnSeconds, Ease.InSine, HideMoveEnd);

    public void HideMoveEnd()
    {
        OnHideEnd?.Invoke(isRed);
        movede = false;
    }

    /// <summary>Moves hand and shadow together from where they are.</summary>
    void MoveTo(Vector2 to, float seconds, Ease ease, Action done)
    {
        handRect.MoveTo(to, seconds).WithEase(ease).Then(done);
        shadowRect.MoveTo(to + shadowOffset, seconds).WithEase(ease);
    }

    void ScaleBetween(float from, float to, float seconds, float delay, Ease ease, Action done)
    {
        Tween.Value(this, from, to, seconds, SetScale).WithEase(ease).WithDelay(delay).Then(done);
    }
}
