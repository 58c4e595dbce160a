using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;

namespace Halfsies.Games.Board;

/// <summary>
/// The rules of slap hands. Each exchange one side attacks and the other defends; a slap that lands scores for the
/// attacker, who attacks again; a dodge swaps the roles; pulling away with no slap coming gives the attacker the point.
/// The first side to <see cref="WinScore"/> wins.
/// </summary>
public sealed class GameController : Component
{
    public required Node redClicker { get; init; }
    public required Node blueClicker { get; init; }
    public required ClapHand redHand { get; init; }
    public required ClapHand blueHand { get; init; }

    /// <summary>The hit marks: blue's shows when red's slap lands, red's when blue's does.</summary>
    public required Node redEffect { get; init; }

    public required Node blueEffect { get; init; }
    public required Clip piaClip { get; init; }
    public required Clip piaNullClip { get; init; }

    /// <summary>Red attacks in this exchange; the template's value picks the first attacker.</summary>
    public bool attackIsRed;

    public int WinScore { get; init; } = 5;

    public int redScore;
    public int blueScore;

    public event Action<int>? OnRedScoreChanged;
    public event Action<int>? OnBlueScoreChanged;
    public event Action? OnGameEnd;

    public bool attacked;
    public bool hiden;
    public bool attackerSuccess;
    public int endTweenCount;
    public bool blueIsAI;
    public HandAI? blueAi;

    readonly List<Sequence> blueClicks = [];

    /// <summary>Binds the hands and clickers and starts the first exchange at once, while the countdown runs.</summary>
    public void Initialize(bool blueIsAI, int mAiLevel)
    {
        attacked = hiden = attackerSuccess = false;
        endTweenCount = 0;
        redScore = blueScore = 0;
        this.blueIsAI = blueIsAI;
        foreach (var hand in new[] { redHand, blueHand })
        {
            hand.OnAttackStart += OnAttackStart;
            hand.OnAttackEnd += OnAttackEnd;
            hand.OnAttack += OnAttack;
            hand.OnHideStart += OnHideTweenStart;
            hand.OnHideEnd += OnHideTweenEnd;
        }
        redClicker.Require<ClapClicker>().OnTap += redHand.OnClick;
        blueClicker.Require<ClapClicker>().OnTap += blueHand.OnClick;
        if (blueIsAI)
            blueAi = new HandAI(mAiLevel, Scene!.Random);
        StartGame();
    }

    ClapHand Attacker => attackIsRed ? redHand : blueHand;

    /// <summary>An exchange: marks hidden, clickers shown, hands to their rests; the computer's slap is timed.</summary>
    public void StartGame()
    {
        redEffect.Active = false;
        blueEffect.Active = false;
        redClicker.Active = true;
        blueClicker.Active = !blueIsAI;
        blueHand.Initialize(!attackIsRed);
        redHand.Initialize(attackIsRed);
        if (!attackIsRed && blueIsAI)
            blueClicks.Add(Run(BlueClick(blueAi!.ExcuteAttackTime())));
    }

    public void OnAttackStart(bool isRed)
    {
        if (isRed == attackIsRed)
            attacked = true;
        Clicker(isRed).Active = false;
        if (attackIsRed && blueIsAI)
            blueClicks.Add(Run(BlueClick(blueAi!.ExcuteHideTime())));
    }

    public void OnHideTweenStart(bool isRed)
    {
        if (isRed != attackIsRed)
            hiden = true;
        Clicker(isRed).Active = false;
    }

    /// <summary>Contact: a miss when the defender pulled away out of reach, else a hit and a point.</summary>
    public void OnAttack(bool isRed)
    {
        var defender = attackIsRed ? blueHand : redHand;
        if (hiden && defender.ThanOutTarget)
        {
            PlayPiaNullSound();
            return;
        }
        PlayPiaSound();
        var mark = attackIsRed ? blueEffect : redEffect;
        mark.Active = true;
        mark.KillTweens();
        mark.Scale = new(0.4f);
        mark.ScaleTo(1, HitMarkSeconds).WithEase(Ease.OutBack);
        attackerSuccess = true;
        AddPoint(attackIsRed);
    }

    /// <summary>Seconds the hit mark takes to pop up.</summary>
    const float HitMarkSeconds = 0.18f;

    public void OnAttackEnd(bool isRed)
    {
        endTweenCount++;
        if (endTweenCount >= 2 || (!hiden && attacked))
            CurrEnd();
    }

    public void OnHideTweenEnd(bool isRed)
    {
        endTweenCount++;
        if (hiden && !attacked)
        {
            attackerSuccess = true;
            AddPoint(!isRed);
            CurrEnd();
        }
        else if (endTweenCount >= 2)
            CurrEnd();
    }

    void AddPoint(bool red)
    {
        if (red)
            OnRedScoreChanged?.Invoke(++redScore);
        else
            OnBlueScoreChanged?.Invoke(++blueScore);
    }

    /// <summary>The exchange is over: roles swap after a miss, and the next begins unless a side has won.</summary>
    public void CurrEnd()
    {
        redClicker.Active = false;
        blueClicker.Active = false;
        foreach (var s in blueClicks)
            s.Stop();
        blueClicks.Clear();
        if (!attackerSuccess)
            attackIsRed = !attackIsRed;
        attacked = hiden = attackerSuccess = false;
        endTweenCount = 0;
        if (redScore < WinScore && blueScore < WinScore)
            StartGame();
        else
            OnGameEnd?.Invoke();
    }

    /// <summary>Clears the exchange's flags; the exchanges clear their own, so nothing calls it.</summary>
    public void NextGame()
    {
        attacked = hiden = attackerSuccess = false;
        endTweenCount = 0;
    }

    /// <summary>The computer's tap, after a wait.</summary>
    public IEnumerator BlueClick(float delayTime)
    {
        if (delayTime > 0)
            yield return Wait.Seconds(delayTime);
        blueHand.OnClick();
    }

    public void PlayPiaSound()
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(piaClip);
    }

    public void PlayPiaNullSound()
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(piaNullClip);
    }

    Node Clicker(bool isRed) => isRed ? redClicker : blueClicker;
}
