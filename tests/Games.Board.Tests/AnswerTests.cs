/*
 * Plays the sum quiz through a GameHarness and checks the questions, wrong answers, scoring,
 * timing and computer player. A Quiz wraps one game and finds its boards and tiles by side; tests
 * choose by key or by calling Choose on a tile, then step time until the decision counts. The flow
 * followed throughout is that a question opens, the first choice closes it for both sides, its
 * fill runs, a point is given and the next question opens. Many waits sit just before or just
 * after one of those moments, so changing a game delay means changing them too.
 */
using Halfsies.Engine;
using Halfsies.Framework;
using Halfsies.Shell;

namespace Halfsies.Games.Board.Tests;

public class AnswerTests
{
    static readonly NodeTemplate Template = new(AnswerGame.Name, AnswerGame.Build);

    sealed class Quiz
    {
        public readonly GameHarness Host;

        /// <summary>
        /// With start false the seed is not used, so tests that merely open the quiz have to hold
        /// for whatever numbers are drawn.
        /// </summary>
        public Quiz(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            if (start)
                Host.StartMatch(AnswerGame.Name, opponent, seed);
            else
                Host.OpenMatch(AnswerGame.Name, opponent);
        }

        public AnswerGameMg Game => Host.Game<AnswerGameMg>();

        public AnswerRoleMg Board(bool red) => red ? Game.mAnswerRoleMgRed : Game.mAnswerRoleMgBlue;

        public IReadOnlyList<AnswerResultItemMg> Tiles(bool red) => Board(red).mResultBoxMg.mResultItemList;

        /// <summary>
        /// Takes the first match in list order, so asking for a wrong tile gives the first of the
        /// two. First throws when no tile fits.
        /// </summary>
        public AnswerResultItemMg Tile(bool red, bool correct) => Tiles(red).First(t => t.isCorrect == correct);

        /// <summary>The screen key that presses a tile of red's board: left, down or right.</summary>
        public static Key RedKey(int index) =>
            index switch
            {
                0 => Key.A,
                1 => Key.S,
                _ => Key.D,
            };

        /// <summary>
        /// Runs a frame with the key down and another after its release, so that both changes get a
        /// frame of their own. At 60 frames a second a press costs about 0.03 s of game time.
        /// </summary>
        public void Press(Key key)
        {
            Host.KeyDown(key);
            Host.Frames(1);
            Host.KeyUp(key);
            Host.Frames(1);
        }

        /// <summary>Runs until the next question opens.</summary>
        public bool NextQuestion() => Host.Until(() => !Game.isChoose, 30) && Host.Until(() => Game.isChoose || Host.Host.Ended, 5);

        public void Shot(string name)
        {
            Host.SaveShotIfAsked($"answer-{name}.png");
        }
    }

    /// <summary>
    /// The last two columns bound the wrong answers: one digit stays one digit, 10 to 99 may give 1
    /// to 99, and larger results keep their hundred, so 345 gives 301 to 399.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 9)]
    [InlineData(10, 1, 99)]
    [InlineData(57, 1, 99)]
    [InlineData(345, 301, 399)]
    [InlineData(900, 901, 999)]
    public void WrongAnswersDifferAndStayNearTheRightOne(int result, int min, int max)
    {
        var quiz = new Quiz(start: false);
        // The answers are drawn at random, so each result is tried 200 times.
        for (int n = 0; n < 200; n++)
        {
            var answers = quiz.Game.InitResult(result);
            Assert.Equal(result, answers.resultArr[answers.index]);
            // Three distinct values mean that the wrong answers differ from each other as well as
            // from the right one.
            Assert.Equal(3, answers.resultArr.Distinct().Count());
            foreach (int wrong in answers.resultArr.Where((_, i) => i != answers.index))
            {
                Assert.InRange(wrong, min, max);
                Assert.NotEqual(0, wrong % 100);
            }
        }
    }

    [Fact]
    public void QuestionsAreWrittenPlainlyAndTheirAnswersAreRight()
    {
        var quiz = new Quiz(start: false);
        var kinds = new HashSet<char>();
        for (int n = 0; n < 2000; n++)
        {
            var q = quiz.Game.InitTitle();
            // The search starts at index 1 because a number must come before the sign. "345-12"
            // gives index 3, and so 345 and 12.
            int at = q.title.IndexOfAny(['+', '-', 'x', '/'], 1);
            int a = int.Parse(q.title[..at]),
                b = int.Parse(q.title[(at + 1)..]);
            char sign = q.title[at];
            kinds.Add(sign);
            int expected = sign switch
            {
                '+' => a + b,
                '-' => a - b,
                'x' => a * b,
                _ => a / b,
            };
            Assert.Equal(expected, q.result);
            if (sign == '/')
            {
                // The remainder is checked here because the integer division above would hide it.
                // With a dividend up to 998 and a divisor of at least 10, the quotient cannot pass
                // 99.
                Assert.True(b >= 10 && a % b == 0 && a % 2 == 0 && a is >= 20 and <= 998, q.title);
                Assert.InRange(q.result, 1, 99);
            }
            else
                Assert.InRange(q.result, 1, 996);
            // Outside addition the second number may not exceed the first, which keeps differences
            // from going negative.
            Assert.True(b <= a || sign == '+', q.title);
        }
        // After 2000 draws each of the four signs must have come up at least once.
        Assert.Equal(4, kinds.Count);
    }

    /// <summary>
    /// A wrong choice gives the point to the other side: red choosing wrongly ends at 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(false, false, 1, 0)]
    public void EachDecisionScoresOnePoint(bool redChooses, bool right, int red, int blue)
    {
        var quiz = new Quiz();
        var chosen = quiz.Tile(redChooses, right);
        chosen.Choose();
        // The fill takes 0.5 s, and a wrong tile's cross 0.2 s more, before the point counts.
        quiz.Host.Seconds(right ? 0.47 : 0.67);
        Assert.Equal((0, 0), (quiz.Game.GardeVal, quiz.Game.GardeEnemyVal));
        // Crosses the moment of scoring: 0.47 + 0.04 passes 0.5 s for a right tile, and 0.67 +
        // 0.04 passes 0.7 s for a wrong one.
        quiz.Host.Seconds(0.04);
        Assert.Equal((red, blue), (quiz.Game.GardeVal, quiz.Game.GardeEnemyVal));
        Assert.Equal(($"0{red}", $"0{blue}"), (quiz.Game.GardeText!.Text, quiz.Game.GardeEnemyText!.Text));
        Assert.Equal(right, chosen.okImg.Node.Active);
        Assert.Equal(!right, chosen.noImg.Node.Active && chosen.noBanImg.Active);
        Assert.Equal(1, (right ? chosen.okImg : chosen.noImg).FillAmount, 3);
    }

    [Fact]
    public void NoChoiceCountsBeforeTheFirstQuestionShows()
    {
        var quiz = new Quiz(start: false);
        // In spite of its name, isChoose is true while a question is open for a choice and turns
        // false as soon as one is made.
        Assert.False(quiz.Game.isChoose);
        quiz.Press(Quiz.RedKey(0));
        quiz.Host.Until(() => quiz.Host.Play.IsGameStart);
        Assert.Equal((0, 0), (quiz.Game.GardeVal, quiz.Game.GardeEnemyVal));
        Assert.True(quiz.Game.isChoose);
        // The question has only begun to fade in, and its tiles already take taps.
        quiz.Press(Quiz.RedKey(0));
        Assert.False(quiz.Game.isChoose);
    }

    [Fact]
    public void AfterTheFirstChoiceTheOtherSideAndTheComputerWaitForTheNextQuestion()
    {
        var quiz = new Quiz(Opponent.Hard);
        var blue = quiz.Board(false);
        // Would make the computer answer 0.3 s after the opening. That moment passes while red's
        // choice is being shown, so the 1 to 0 score below proves that it held back.
        blue.aiChooseMaxTime = 0.3f;
        quiz.Press(Quiz.RedKey(quiz.Tiles(true).ToList().FindIndex(t => t.isCorrect)));
        Assert.True(quiz.Host.Until(() => quiz.Game.isChoose, 1.3));
        Assert.Equal((1, 0), (quiz.Game.GardeVal, quiz.Game.GardeEnemyVal));
        Assert.DoesNotContain(quiz.Tiles(false), t => t.okImg.Node.Active || t.noImg.Node.Active);
        // The next question is open: now the computer answers it.
        Assert.True(quiz.Game.isChoose);
        // Just past the 0.3 s set above and far short of the 2 s or more that Hard takes by
        // itself.
        quiz.Host.Seconds(0.35);
        Assert.False(quiz.Game.isChoose);
    }

    [Fact]
    public void AgainstTheComputerBluesTilesIgnoreTaps()
    {
        var quiz = new Quiz(Opponent.Easy);
        Assert.True(quiz.Board(false).isAi && !quiz.Board(true).isAi);
        // Calls the click handler directly, without event data, so the tile's own refusal is
        // tested. No time passes before the check, so the computer cannot have closed the question
        // meanwhile.
        foreach (var tile in quiz.Tiles(false))
            tile.OnPointerClick(default!);
        Assert.True(quiz.Game.isChoose);
    }

    /// <summary>
    /// Blue's board faces the other way, so its tile 0 is on the right of the screen and tile 2 on
    /// the left.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, 2)]
    [InlineData(Key.Down, 1)]
    [InlineData(Key.Right, 0)]
    public void BluesKeysPressItsTilesAsSeenOnScreen(Key key, int index)
    {
        var quiz = new Quiz(Opponent.Partner);
        var tile = quiz.Tiles(false)[index];
        quiz.Press(key);
        quiz.Host.Seconds(0.3);
        // Whether the tile is right depends on the question, so either mark proves that the key
        // reached it.
        Assert.True(tile.okImg.Node.Active || tile.noImg.Node.Active);
        Assert.False(quiz.Game.isChoose);
    }

    [Fact]
    public void TheDecisionThatReachesTenEndsTheMatchAtOnce()
    {
        var quiz = new Quiz();
        // Brings blue to 9 points without playing nine questions; the tenth then goes through a
        // real tile.
        for (int i = 0; i < 9; i++)
            quiz.Game.OnGarde(red: false, correct: true);
        Assert.False(quiz.Host.Host.Ended);
        quiz.Tile(false, true).Choose();
        quiz.Host.Seconds(0.52);
        Assert.Equal(MatchOutcome.Blue, quiz.Host.Host.Outcome);
        Assert.Equal("10", quiz.Board(false).Node.FindDeep("blueScore")!.GetInChildren<Label>()!.Text);
        // Long enough for another question to follow if the match were still on; none may open
        // once it is over.
        quiz.Host.Seconds(0.6);
        Assert.False(quiz.Game.isChoose);
    }

    /// <summary>
    /// The columns are the shortest and longest thinking time in seconds and the share of right
    /// answers expected.
    /// </summary>
    [Theory]
    [InlineData(Opponent.Easy, 4, 6, 0.35)]
    [InlineData(Opponent.Normal, 3, 5, 0.5)]
    [InlineData(Opponent.Hard, 2, 4, 0.65)]
    public void TheComputerThinksAndIsRightByItsStrength(Opponent opponent, float min, float max, double gain)
    {
        var quiz = new Quiz(opponent);
        var blue = quiz.Board(false);
        Assert.Equal(gain, blue.aiCorrectGain, 3);
        int right = 0,
            questions = 0;
        // Keep the match open by evening the score, and time each of the computer's choices.
        while (questions < 60)
        {
            double start = quiz.Host.Scene.Clock.Time;
            // Read before the choice is made, so that it is the time that belongs to this
            // question.
            float thinking = blue.aiChooseMaxTime;
            Assert.InRange(thinking, min, max);
            Assert.True(quiz.Host.Until(() => !quiz.Game.isChoose, max + 1));
            Assert.InRange(quiz.Host.Scene.Clock.Time - start, thinking - 0.05, thinking + 0.05);
            // Counted right after the choice, while the tile still shows its mark. It adds 1 for a
            // right answer and 0 for a wrong one.
            right += quiz.Tiles(false).Count(t => t.isCorrect && t.okImg.Node.Active);
            questions++;
            Assert.True(quiz.Host.Until(() => quiz.Game.isChoose, 3));
            // Without this a side would reach 10 and end the match long before 60 questions.
            quiz.Game.GardeVal = quiz.Game.GardeEnemyVal = 0;
        }
        // With 60 answers the share strays by about 0.06 as a standard deviation, so 0.22 leaves
        // more than three of them.
        Assert.InRange(right / (double)questions, gain - 0.22, gain + 0.22);
    }

    /// <summary>
    /// Two frame rates are played because the quiz must be winnable at either step length.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    public void RedBeatsTheEasyComputerByKeysAlone(ulong seed, int frameRate)
    {
        var quiz = new Quiz(Opponent.Easy, frameRate: frameRate, seed: seed);
        var host = quiz.Host;
        double opened = host.Scene.Clock.Time;
        bool answered = false;
        bool ended = host.Until(
            () =>
            {
                if (host.Host.Ended)
                    return true;
                if (!quiz.Game.isChoose)
                {
                    answered = false;
                    // Moves along while no question is open, so it ends up holding the moment the
                    // next one opens. The flag beside it allows one press per question.
                    opened = host.Scene.Clock.Time;
                }
                // Read the sum for two seconds, then press the right tile.
                else if (!answered && host.Scene.Clock.Time - opened > 2)
                {
                    answered = true;
                    host.KeyDown(Quiz.RedKey(quiz.Tiles(true).ToList().FindIndex(t => t.isCorrect)));
                }
                foreach (var k in new[] { Key.A, Key.S, Key.D })
                    if (host.Scene.Clock.Time - opened > 2.1)
                        host.KeyUp(k);
                return false;
            },
            120
        );
        Assert.True(ended, "the match did not end");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Stops at successive stages of a right and a wrong choice and offers a picture of each. The
    /// 0.62 s falls between the end of the fill at 0.5 s and the end of the cross at 0.7 s. The
    /// pictures are not compared; the test fails on logged errors.
    /// </summary>
    [Fact]
    public void Shots()
    {
        var quiz = new Quiz(Opponent.Normal);
        quiz.Host.Seconds(0.25);
        quiz.Shot("sliding");
        quiz.Host.Seconds(0.5);
        quiz.Shot("question");
        quiz.Tile(true, true).Choose();
        quiz.Host.Seconds(0.3);
        quiz.Shot("filling");
        quiz.Host.Seconds(0.3);
        quiz.Shot("right");
        quiz.Host.Seconds(0.15);
        quiz.Shot("cheer");
        quiz.Host.Until(() => quiz.Game.isChoose);
        quiz.Host.Seconds(0.6);
        quiz.Tile(true, false).Choose();
        quiz.Host.Seconds(0.62);
        quiz.Shot("wrong");
        quiz.Host.Seconds(0.3);
        quiz.Shot("leaving");
        quiz.Host.DrawBanners(GameHarness.BannersOf(BoardGames.Banners, AnswerGame.Name));
        Assert.Equal(0, Log.ErrorCount);
    }
}
