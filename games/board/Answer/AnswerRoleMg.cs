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

    public required Node answerBoxRt { get; init; }
    public required Node resultBoxRt { get; init; }

    /// <summary>The question box's opacity.</summary>
    public float answerGroup
    {
        get => answerAlpha;
        set => SetGroupAlpha(answerBoxRt, answerAlpha = value);
    }

    /// <summary>The answer box's opacity.</summary>
    public float resultGroup
    {
        get => resultAlpha;
        set => SetGroupAlpha(resultBoxRt, resultAlpha = value);
    }

    float answerAlpha = 1,
        resultAlpha = 1;
    Tween? answerFade,
        resultFade;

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
        answerGroup = 0;
        resultGroup = 0;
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
        answerGroup = 0;
        answerFade = Fade(answerFade, 0, 1, v => answerGroup = v);
        SlideIn(resultBoxRt, ResultBoxAt, ResultBoxRise);
        resultGroup = 0;
        resultFade = Fade(resultFade, 0, 1, v => resultGroup = v);
    }

    public void HideEffect()
    {
        SlideOut(answerBoxRt);
        answerFade = Fade(answerFade, answerGroup, 0, v => answerGroup = v);
        SlideOut(resultBoxRt);
        resultFade = Fade(resultFade, resultGroup, 0, v => resultGroup = v);
    }

    static void SlideIn(Node box, Vector2 at, float rise)
    {
        box.KillTweens();
        box.Position = at + new Vector2(0, rise);
        box.MoveTo(at, EffectSeconds);
    }

    static void SlideOut(Node box)
    {
        box.KillTweens();
        box.MoveTo(box.Position - new Vector2(0, HideDrop), EffectSeconds);
    }

    Tween Fade(Tween? running, float from, float to, Action<float> set)
    {
        running?.Kill();
        return Tween.Value(this, from, to, EffectSeconds, set);
    }

    /// <summary>
    /// A box's opacity lies on the pictures and texts at its tips rather than on the box, so that fading draws no layer
    /// off screen, and the tiles themselves, at full opacity, take taps even while their pictures are unseen.
    /// </summary>
    static void SetGroupAlpha(Node box, float alpha)
    {
        var children = box.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Children.Count == 0)
                children[i].Alpha = alpha;
            else
                SetGroupAlpha(children[i], alpha);
    }
}
