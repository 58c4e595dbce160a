using System.Collections;
using System.Globalization;
using System.Numerics;
using Halfsies.Engine;

namespace Halfsies.Games.Board;

/// <summary>
/// One answer tile. The first choice of a question fills it, green when right and orange-red when wrong (which then gains a
/// cross), and reports the choice when the fill is done.
/// </summary>
public sealed class AnswerResultItemMg : Component, IPointerClickHandler
{
    /// <summary>How long the mark waits on a wrong tile before the choice counts, in seconds.</summary>
    public const float WrongMarkSeconds = 0.2f;

    /// <summary>The cross's pop as it lands: overshoot and seconds.</summary>
    const float CrossPop = 0.35f,
        CrossPopSeconds = 0.3f;

    public required Label resultTxt { get; init; }

    /// <summary>The right-answer fill, under the number.</summary>
    public required Sprite okImg { get; init; }

    /// <summary>The wrong-answer fill, under the number.</summary>
    public required Sprite noImg { get; init; }

    /// <summary>The wrong-answer cross.</summary>
    public required Node noBanImg { get; init; }

    /// <summary>Chalk dust thrown off a right tile; decoration only.</summary>
    public Particles? dust { get; init; }

    public bool isCorrect;
    public bool isRed;
    public bool isAi;

    /// <summary>Seconds the fill takes.</summary>
    public float effectTime = 0.5f;

    public int result { get; private set; }

    Sequence? filling;

    public void Init(bool _correct, int _result, bool red, bool ai)
    {
        isRed = red;
        isAi = ai;
        isCorrect = _correct;
        result = _result;
        filling?.Stop();
        okImg.Node.Active = false;
        noImg.Node.Active = false;
        noBanImg.Active = false;
        okImg.FillAmount = 0;
        noImg.FillAmount = 0;
        resultTxt.Text = _result.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!isAi && AnswerGameMg.Instance is { isChoose: true })
            Choose();
    }

    /// <summary>Decides the question with this tile: no other choice counts until the next question.</summary>
    public void Choose()
    {
        var game = AnswerGameMg.Instance;
        if (game == null)
            return;
        game.isChoose = false;
        game.PlaySound(isCorrect);
        filling = Run(Fill(game));
    }

    IEnumerator Fill(AnswerGameMg game)
    {
        var fill = isCorrect ? okImg : noImg;
        fill.Node.Active = true;
        fill.FillAmount = 0;
        float elapsed = 0;
        while (elapsed < effectTime)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            fill.FillAmount = Math.Min(1, fill.FillAmount + Time.DeltaTime / effectTime);
        }
        if (isCorrect)
            dust?.Emit(dust.Burst);
        else
        {
            noBanImg.Active = true;
            noBanImg.Scale = Vector2.One;
            noBanImg.PunchScale(new Vector2(CrossPop, CrossPop), CrossPopSeconds, vibrato: 4);
            yield return Wait.Seconds(WrongMarkSeconds);
        }
        game.OnChoose(isCorrect, isRed);
    }
}
