using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// One side's board: the question box and the answer box, which slide and fade in with each question and out after its
/// decision. Positions are in the board's own units; blue's board is turned half a turn, so each side reads from its own edge.
/// </summary>
public sealed partial class AnswerRoleMg : Component
{
    /// <summary>The question box's resting place, and how far above it it starts.</summary>
    public static readonly Vector2 AnswerBoxAt = new(0, -200);
    public const float AnswerBoxRise = 200;

    /// <summary>The answer box's resting place, and how far above it it starts.</summary>
    public static readonly Vector2 ResultBoxAt = new(0, -700);
    public const float ResultBoxRise = 300;

    /// <summary>How far the boxes sink as they leave.</summary>
    public const float HideDrop = 200;

    /// <summary>Seconds of each slide and fade.</summary>
    public const float EffectSeconds = 0.5f;

    public required bool isRed { get; init; }

    /// <summary>The question box; its opacity is the group's.</summary>
    public required Node answerBoxRt { get; init; }

    /// <summary>The answer box; its opacity is the group's.</summary>
    public required Node resultBoxRt { get; init; }

    public required AnswerTitleMg mTitleMg { get; init; }
    public required AnswerResultBoxMg mResultBoxMg { get; init; }

    /// <summary>The board is the computer's.</summary>
    public bool isAi;

    protected override void Start() => Init();

    /// <summary>First frame: blue becomes the computer's against it, and both boxes start unseen.</summary>
    public void Init()
    {
        if (!isRed && AnswerGameMg.Instance is { IsAi: true })
        {
            isAi = true;
            InitAi();
        }
        answerBoxRt.Alpha = 0;
        resultBoxRt.Alpha = 0;
    }

    protected override void Update()
    {
        if (AnswerGameMg.Instance is { } game && game.Play.IsGameStart)
            OnAi();
    }

    /// <summary>Shows a new question and its answers.</summary>
    public void Refresh(IAnswerTitle _data, IAnswerResult _resultData)
    {
        aiChooseTime = 0;
        mTitleMg.titleTxt.Text = _data.title;
        mResultBoxMg.Init(_resultData, isRed, isAi);
        ShowEffect();
    }

    public void ShowEffect()
    {
        SlideIn(answerBoxRt, AnswerBoxAt, AnswerBoxRise);
        SlideIn(resultBoxRt, ResultBoxAt, ResultBoxRise);
    }

    public void HideEffect()
    {
        SlideOut(answerBoxRt);
        SlideOut(resultBoxRt);
    }

    static void SlideIn(Node box, Vector2 at, float rise)
    {
        box.KillTweens();
        box.Position = at + new Vector2(0, rise);
        box.Alpha = 0;
        box.MoveTo(at, EffectSeconds);
        box.FadeTo(1, EffectSeconds);
    }

    static void SlideOut(Node box)
    {
        box.KillTweens();
        box.MoveTo(box.Position - new Vector2(0, HideDrop), EffectSeconds);
        box.FadeTo(0, EffectSeconds);
    }
}
