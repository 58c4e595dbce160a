using System.Collections;
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board;

/// <summary>
/// The arithmetic quiz: both boards show the same question and the same three answers. The first choice decides it: a right
/// answer is a point for the chooser, a wrong one a point for the other side. The first side to 10 points wins.
/// </summary>
public sealed class AnswerGameMg : GamePrefabBaseMg
{
    /// <summary>Points that win the match.</summary>
    public const int WinScore = 10;

    /// <summary>Seconds between a decision and the next question.</summary>
    public const float NextQuestionSeconds = 0.7f;

    /// <summary>Operand ranges of the questions, both ends included.</summary>
    public const int AddMax = 498,
        TimesMax = 30,
        DivideMin = 20,
        DivideMax = 998,
        DivisorMin = 10;

    /// <summary>The running quiz; the boards and tiles reach it here.</summary>
    public static AnswerGameMg? Instance { get; private set; }

    public required Clip audioClipOk { get; init; }
    public required Clip audioClipNo { get; init; }

    public required AnswerRoleMg mAnswerRoleMgRed { get; init; }
    public required AnswerRoleMg mAnswerRoleMgBlue { get; init; }

    /// <summary>The sides' owls, which cheer and wince at each point.</summary>
    public QuizOwl? redOwl { get; init; }
    public QuizOwl? blueOwl { get; init; }

    /// <summary>
    /// An answer may be chosen now. It opens with each question, not before: a tap on a tile still unseen must not score.
    /// </summary>
    public bool isChoose;

    public readonly EAnswerTitleType[] answerTitleTypeArr = Enum.GetValues<EAnswerTitleType>();

    /// <summary>The answers of the current question while they are drawn.</summary>
    public readonly List<int> resultList = [];

    public override void InitData() => Instance = this;

    public override void InitView() { }

    public override void GameStart() => RefreshGame();

    public override void GameEndCallback() { }

    public override void OnRemoveView()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A new question on both boards, open to the first choice.</summary>
    public void RefreshGame()
    {
        var title = InitTitle();
        var result = InitResult(title.result);
        mAnswerRoleMgRed.Refresh(title, result);
        mAnswerRoleMgBlue.Refresh(title, result);
        isChoose = true;
    }

    /// <summary>Draws a question of one of the four kinds.</summary>
    public IAnswerTitle InitTitle()
    {
        var kind = ArrUtils.Instance.RandomToItem(answerTitleTypeArr, Random);
        int a,
            b,
            result;
        char sign;
        switch (kind)
        {
            case EAnswerTitleType.add:
                a = Between(1, AddMax);
                b = Between(1, AddMax);
                (result, sign) = (a + b, '+');
                break;
            case EAnswerTitleType.subtract:
                a = Between(2, AddMax);
                b = Between(1, a - 1);
                (result, sign) = (a - b, '-');
                break;
            case EAnswerTitleType.cheng:
                a = Between(2, TimesMax);
                b = Between(1, a - 1);
                (result, sign) = (a * b, 'x');
                break;
            default:
                a = RandomEvenNumber(DivideMax + 1);
                b = RandomDivisor(a);
                (result, sign) = (a / b, '/');
                break;
        }
        return new IAnswerTitle(FormattableString.Invariant($"{a}{sign}{b}"), result);
    }

    /// <summary>Three different answers with the right one at a random place; wrong ones look like the right one.</summary>
    public IAnswerResult InitResult(int _result)
    {
        resultList.Clear();
        int index = Between(0, 2);
        for (int i = 0; i < 3; i++)
        {
            if (i == index)
                resultList.Add(_result);
            else if (_result < 10)
                resultList.Add(RandomNum(resultList, _result, 9));
            else if (_result < 100)
                resultList.Add(RandomNum(resultList, _result, 99));
            else
                resultList.Add(SameHundred(_result));
        }
        return new IAnswerResult([.. resultList], index);
    }

    /// <summary>A wrong answer in the result's own hundred, never ending in 00.</summary>
    int SameHundred(int result)
    {
        int hundred = result / 100 * 100;
        int tail = result % 100;
        int r,
            wrong;
        do
        {
            r = Between(1, 99);
            wrong = hundred + r;
        } while (r == tail || resultList.Contains(wrong));
        return wrong;
    }

    /// <summary>A choice has filled its tile: both boards leave, the point is given, and the next question follows.</summary>
    public void OnChoose(bool correct, bool isRed)
    {
        mAnswerRoleMgRed.HideEffect();
        mAnswerRoleMgBlue.HideEffect();
        OnGarde(isRed, correct);
        Run(Next());
    }

    IEnumerator Next()
    {
        yield return Wait.Seconds(NextQuestionSeconds);
        // A decided match shows no further question behind its end dialog.
        if (!IsGameEndIn)
            RefreshGame();
    }

    /// <summary>One point: to the chooser when right, to the other side when wrong; the first to 10 wins.</summary>
    public void OnGarde(bool red, bool correct)
    {
        bool blueScores = red != correct;
        // Both labels are written, so that the side still at nought reads "00" beside the other's "01".
        SetRedScore(GardeVal + (blueScores ? 0 : 1));
        SetEnemyScore(GardeEnemyVal + (blueScores ? 1 : 0));
        (blueScores ? blueOwl : redOwl)?.Cheer();
        (blueScores ? redOwl : blueOwl)?.Wince();
        if (GardeVal >= WinScore || GardeEnemyVal >= WinScore)
            GameEnd();
    }

    public void PlaySound(bool correct)
    {
        if (ConfigData.IsSound)
            Scene!.Audio.Play(correct ? audioClipOk : audioClipNo);
    }

    /// <summary>An even random number from 20 up to below <paramref name="tragetVal"/>.</summary>
    public int RandomEvenNumber(int tragetVal)
    {
        int n;
        do n = Random.Range(DivideMin, tragetVal);
        while (n % 2 != 0);
        return n;
    }

    /// <summary>A random number from 1 to <paramref name="maxNum"/>, neither <paramref name="exclude"/> nor already in the list.</summary>
    public int RandomNum(List<int> list, int exclude, int maxNum)
    {
        int n;
        do n = Between(1, maxNum);
        while (n == exclude || list.Contains(n));
        return n;
    }

    /// <summary>A uniformly chosen divisor of <paramref name="n"/> that is 10 or more, <paramref name="n"/> itself included.</summary>
    int RandomDivisor(int n)
    {
        var divisors = new List<int>();
        for (int d = DivisorMin; d <= n; d++)
            if (n % d == 0)
                divisors.Add(d);
        return divisors[Random.Range(0, divisors.Count)];
    }

    /// <summary>A random integer from a to b, both ends included.</summary>
    int Between(int a, int b) => Random.Range(a, b + 1);
}
