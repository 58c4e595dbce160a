using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>The computer's lane choice: a while after each pair appears, usually the better lane, by strength.</summary>
public sealed partial class LongBoxMg
{
    /// <summary>The chance to take the better lane, by strength.</summary>
    public static readonly float[] AiSelectBigGain = [0.3f, 0.5f, 0.7f];

    /// <summary>The seconds the computer takes to choose, both ends included.</summary>
    public const float AiWaitMin = 1,
        AiWaitMax = 2.5f;

    /// <summary>The computer's chance to take the better lane.</summary>
    public float aiSelectBigGain = 0.5f;

    /// <summary>A computer choice is pending.</summary>
    public bool aiSelect;

    Engine.Timer? aiChoice;

    /// <summary>Each frame: when a new pair has appeared, weighs both gates from the number now and chooses a while later.</summary>
    void AiStep()
    {
        if (!isAi || aiSelect)
            return;
        var pair = Game.BuffDataArr;
        if (pair[0] is not { } left || pair[1] is not { } right)
            return;
        aiSelect = true;
        int leftResult = left.Apply(FightNum);
        int rightResult = right.Apply(FightNum);
        pair[0] = null;
        pair[1] = null;
        aiChoice = After(
            Random.Range(AiWaitMin, AiWaitMax),
            () =>
            {
                aiChoice = null;
                LongPoint = ChooseLane(leftResult, rightResult, Random.Value() < aiSelectBigGain);
                aiSelect = false;
            }
        );
    }

    /// <summary>The better lane (right on a tie) when taking the gain, else the other one (left on a tie).</summary>
    public static ELongPoint ChooseLane(int leftResult, int rightResult, bool takeGain)
    {
        var better = rightResult >= leftResult ? ELongPoint.right : ELongPoint.left;
        if (takeGain)
            return better;
        return leftResult == rightResult ? ELongPoint.left
            : better == ELongPoint.right ? ELongPoint.left
            : ELongPoint.right;
    }
}
