using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The computer's monkey: every so often it makes up its mind, good or bad by its strength's odds, and then waits for the
/// moment that suits the decision. A good one jumps when the next log will be right overhead at the landing, a bad one when
/// it will be well clear.
/// </summary>
public sealed partial class MonkeyMg
{
    /// <summary>Seconds before a decision, easy, normal and hard: normal waits the least.</summary>
    public static readonly float[] AiDelaySeconds = [5, 1, 3];

    /// <summary>The chance that a decision is a good one, easy, normal and hard.</summary>
    public static readonly float[] AiPassChances = [0.3f, 0.4f, 0.5f];

    /// <summary>Seconds ahead that the computer forecasts the next log: about a whole jump.</summary>
    public const float AiForecastSeconds = 0.5f;

    /// <summary>A good decision jumps with the log's forecast this close, in box units.</summary>
    public const float AiGoodDistance = 10;

    /// <summary>A bad decision jumps with the log's forecast farther than this, in box units: a sure miss.</summary>
    public const float AiBadDistance = 70;

    /// <summary>Under the goal, a good decision jumps within this distance of the middle and a bad one beyond the second.</summary>
    public const float AiGoalGoodReach = 70,
        AiGoalBadReach = 130;

    /// <summary>The level at and above which the computer aims at the goal.</summary>
    public const int AiGoalLevel = 5;

    public float aiJumpDelayTimeMax = 5;
    public float aiJumpPassGain = 0.5f;
    public float aiJumpDelayTime;

    /// <summary>A decision is pending.</summary>
    public bool aiCutPass;

    /// <summary>The pending decision is a good one.</summary>
    public bool aiPass;

    /// <summary>Takes the strength's values.</summary>
    public void InitAi()
    {
        aiJumpDelayTimeMax = Game.ByStrength(AiDelaySeconds[0], AiDelaySeconds[1], AiDelaySeconds[2]);
        aiJumpPassGain = Game.ByStrength(AiPassChances[0], AiPassChances[1], AiPassChances[2]);
    }

    /// <summary>Counts toward the next decision while none is pending, then makes it.</summary>
    public void OnAi()
    {
        if (aiCutPass)
            return;
        aiJumpDelayTime += Time.DeltaTime;
        if (aiJumpDelayTime <= aiJumpDelayTimeMax)
            return;
        aiPass = Random.Value() < aiJumpPassGain;
        aiCutPass = true;
        aiJumpDelayTime = 0;
    }

    /// <summary>Acts on a pending decision when its moment comes.</summary>
    public void OnAiJump()
    {
        if (!aiCutPass)
            return;
        float x = monkeyRt.X;
        bool go;
        if (monkeyWoodIndex < AiGoalLevel)
        {
            float d = MathF.Abs(x - mWoodMgList[monkeyWoodIndex].GetPoint(AiForecastSeconds));
            go = aiPass ? d < AiGoodDistance : d > AiBadDistance;
        }
        else
            go = aiPass ? MathF.Abs(x) <= AiGoalGoodReach : MathF.Abs(x) > AiGoalBadReach;
        if (go)
            Jump();
    }
}
