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

        public Quiz(Opponent opponent = Opponent.Partner, bool start = true, int frameRate = 60, ulong seed = 1)
        {
            Host = new GameHarness(Template, frameRate);
            if (start)
                Host.StartMatch(AnswerGame.Name, opponent, seed);
            else
            {
                Host.Play.Choose(opponent);
                Host.Host.AddGame(AnswerGame.Name);
                Host.Frames(3);
            }
        }

        public AnswerGameMg Game => Host.Game<AnswerGameMg>();

        public AnswerRoleMg Board(bool red) => red ? Game.mAnswerRoleMgRed : Game.mAnswerRoleMgBlue;

        public IReadOnlyList<AnswerResultItemMg> Tiles(bool red) => Board(red).mResultBoxMg.mResultItemList;

        public AnswerResultItemMg Tile(bool red, bool correct) => Tiles(red).First(t => t.isCorrect == correct);

        /// <summary>The screen key that presses a tile of red's board: left, down or right.</summary>
        public static Key RedKey(int index) =>
            index switch
            {
                0 => Key.A,
                1 => Key.S,
                _ => Key.D,
            };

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
            if (Environment.GetEnvironmentVariable("HALFSIES_SHOTS") is { Length: > 0 } dir)
                Host.SaveShot(Path.Combine(dir, $"answer-{name}.png"));
        }
    }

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
        quiz.Host.Until(() => quiz.Game.isChoose);
        quiz.Host.Seconds(0.6);
        quiz.Tile(true, false).Choose();
        quiz.Host.Seconds(0.62);
        quiz.Shot("wrong");
        quiz.Host.Seconds(0.3);
        quiz.Shot("leaving");
    }
}
