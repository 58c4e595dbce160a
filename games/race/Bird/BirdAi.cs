using Halfsies.Engine;

namespace Halfsies.Games.Race;

/// <summary>
/// The computer's bird: it looks up for the nearest pipe, decides once per pipe whether it will clear it, and steers to
/// the open side, or, when it means to fail, by a planned error into the pipe. Early in the game it clears every pipe.
/// </summary>
public sealed partial class BirdBoxMg
{
    /// <summary>The chance to clear a pipe once the safe period is over, easy, normal and hard.</summary>
    public static readonly float[] AiPassChances = [0.6f, 0.8f, 0.9f];

    /// <summary>Seconds of play during which the computer clears every pipe, easy, normal and hard.</summary>
    public static readonly float[] AiSafeSeconds = [10, 15, 20];

    /// <summary>A planned error's range, in box units, both ends included.</summary>
    public const int AiFailMin = 50,
        AiFailMax = 449;

    /// <summary>The box's half-width, from which a pipe's free side is measured, in box units.</summary>
    public const float AiHalfWidth = 562;

    /// <summary>Steering margins: flying right while left of this past a left pipe's tip, stopping right of this short of a right one's.</summary>
    public const float AiLeftMargin = 400,
        AiRightMargin = 300;

    public float aiPassGain = 0.8f;

    /// <summary>Seconds of play during which every decision clears the pipe.</summary>
    public float aiSafeSeconds = 15;

    /// <summary>The current pipe will be cleared.</summary>
    public bool aiIsPass = true;

    /// <summary>The decision for the current pipe is made.</summary>
    public bool aiIsIf;

    /// <summary>The planned error for the current pipe, in box units.</summary>
    public float aiFailDifference;

    public BirdPipelineMg? _mAiMinPipelineMg;

    /// <summary>Takes the strength's values.</summary>
    public void InitAi()
    {
        aiPassGain = Game.ByStrength(AiPassChances[0], AiPassChances[1], AiPassChances[2]);
        aiSafeSeconds = Game.ByStrength(AiSafeSeconds[0], AiSafeSeconds[1], AiSafeSeconds[2]);
    }

    /// <summary>Every frame: keeps track of the nearest pipe overhead, decides about it once, and steers.</summary>
    public void OnAi()
    {
        if (!isAi)
            return;
        var pipe = Game.GetMinBirdPipeline();
        if (pipe != _mAiMinPipelineMg)
        {
            aiIsPass = false;
            aiIsIf = false;
            aiFailDifference = 0;
            _mAiMinPipelineMg = pipe;
        }
        if (_mAiMinPipelineMg is not { } p)
        {
            if (birdBoxRt.X < 0)
                OnFly();
            return;
        }
        if (!aiIsIf)
            OnAiPass();
        float a = AiHalfWidth - p.PipelineHeight;
        float x = birdBoxRt.X;
        if (p.PipelineType == EPipelineType.left)
        {
            if (x < AiLeftMargin - a - aiFailDifference)
                OnFly();
        }
        else if (x > aiFailDifference + a - AiRightMargin)
            OnIdle();
    }

    /// <summary>The decision for the current pipe: cleared in the safe period, else by the strength's odds; a fail plans an error.</summary>
    public void OnAiPass()
    {
        aiIsIf = true;
        aiIsPass = Game.gameTime < aiSafeSeconds || Random.Value() < aiPassGain;
        aiFailDifference = aiIsPass ? 0 : Random.Range(AiFailMin, AiFailMax + 1);
    }
}
