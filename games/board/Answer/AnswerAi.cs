using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>The computer on blue's board: it thinks for a while, then picks the right answer with its strength's chance.</summary>
public sealed partial class AnswerRoleMg
{
    /// <summary>Seconds thought about the current question so far.</summary>
    public float aiChooseTime;

    /// <summary>Seconds to think before choosing.</summary>
    public float aiChooseMaxTime = 10;

    /// <summary>The chance of choosing the right answer.</summary>
    public float aiCorrectGain = 0.1f;

    /// <summary>Thinking time range in seconds and the chance of being right, by strength.</summary>
    static readonly (float min, float max, float gain) Easy = (4, 6, 0.35f),
        Normal = (3, 5, 0.5f),
        Hard = (2, 4, 0.65f);

    /// <summary>Draws the thinking time for the next choice.</summary>
    public void InitAi()
    {
        if (AnswerGameMg.Instance is not { } game)
            return;
        (float min, float max, float gain)? strength = game.Play.gameMode switch
        {
            Shell.EGameMode.easy => Easy,
            Shell.EGameMode.normal => Normal,
            Shell.EGameMode.hard => Hard,
            _ => null,
        };
        if (strength is not { } s)
            return;
        aiChooseMaxTime = Random.Range(s.min, s.max);
        aiCorrectGain = s.gain;
    }

    /// <summary>One frame of thought; when the time is up the computer chooses as a tap would.</summary>
    public void OnAi()
    {
        if (!isAi || AnswerGameMg.Instance is not { isChoose: true })
            return;
        aiChooseTime += Time.DeltaTime;
        if (aiChooseTime < aiChooseMaxTime)
            return;
        aiChooseTime = 0;
        bool right = Random.Value() < aiCorrectGain;
        foreach (var item in mResultBoxMg.mResultItemList)
            if (item.isCorrect == right)
            {
                item.Choose();
                break;
            }
        InitAi();
    }
}
