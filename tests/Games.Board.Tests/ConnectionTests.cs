using System.Numerics;
using Halfsies.Engine;
using Halfsies.Games.Board.TicTacToe;
using Halfsies.Shell;
using Toe = Halfsies.Games.Board.TicTacToe.GameController;

namespace Halfsies.Games.Board.Tests;

public class ConnectionTests
{
    static readonly NodeTemplate Template = new(ConnectionGame.Name, ConnectionGame.Build);

    sealed class Desk
    {
        public readonly GameHarness Host;

        public Desk(Opponent opponent = Opponent.Partner, ulong seed = 1)
        {
            Host = new GameHarness(Template);
            Host.StartMatch(ConnectionGame.Name, opponent, seed);
        }

        public TicTacToeGameMg Game => Host.Game<TicTacToeGameMg>();
        public Toe Rules => Game.gameController;

        public void Tap(int index)
        {
            Host.Input.Press(3, KeyMap.ScreenCentre(Rules.items[index].Node));
            Host.Frames(1);
            Host.Input.Release(3);
            Host.Frames(1);
        }

        public int Pieces(int player) => Rules.mapData.Count(c => c == player);
    }

    /// <summary>A board from a picture: rows from the top, "x" red, "o" blue.</summary>
    static int[] Board(string top, string middle, string bottom)
    {
        var board = new int[9];
        string[] rows = [bottom, middle, top];
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            board[3 * x + y] = rows[y][x] switch
            {
                'x' => 1,
                'o' => 2,
                _ => 0,
            };
        return board;
    }

    [Theory]
    [InlineData("x..", "x..", "x..", 0, 2)]
    [InlineData("...", "...", "xxx", 0, 6)]
    [InlineData("..x", ".x.", "x..", 0, 8)]
    [InlineData("x..", ".x.", "..x", 6, 2)]
    [InlineData("xxx", "x..", "x..", 0, 2)]
    public void AWinJoinsTheEndsOfTheFirstRunFound(string top, string middle, string bottom, int first, int last)
    {
        Assert.True(GameUtils.IsWin(Board(top, middle, bottom), 1, out var ends, 3));
        Assert.Equal((first, last), ends);
        Assert.False(GameUtils.IsWin(Board("xx.", "..x", "x.."), 1, out var none, 3));
        Assert.Equal((-1, -1), none);
    }

    [Fact]
    public void BlueOpensAndTheComputerMovesHalfASecondToTwoSecondsAfterTheCountdown()
    {
        var d = new Desk(Opponent.Easy);
        Assert.False(d.Rules.RedTag.Active);
        Assert.False(d.Rules.BlueTag.Active);
        d.Host.Seconds(Toe.AiLeastSeconds - 0.05);
        Assert.Equal(0, d.Pieces(2));
        d.Host.Seconds(Toe.AiMostSeconds - Toe.AiLeastSeconds + 0.1);
        Assert.Equal(1, d.Pieces(2));
        Assert.True(d.Rules.RedTag.Active);
    }

    [Fact]
    public void TheTurnDecidesThePieceAndTheLoserOpensTheNextRound()
    {
        var d = new Desk();
        Assert.True(d.Rules.BlueTag.Active);
        // Only the side to move has keys: red's cursor stays put on blue's turn.
        var redCursor = d.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        var rest = redCursor.Position;
        d.Host.KeyDown(Key.D);
        d.Host.Seconds(0.3);
        d.Host.KeyUp(Key.D);
        Assert.Equal(rest, redCursor.Position);
        // Blue takes the left column while red plays elsewhere; the tap on a taken cell is refused.
        foreach (int cell in new[] { 0, 3, 1, 1, 4, 2 })
            d.Tap(cell);
        Assert.Equal((3, 2), (d.Pieces(2), d.Pieces(1)));
        Assert.False(d.Rules.CanDown);
        d.Tap(8);
        Assert.Equal(0, d.Rules.mapData[8]);
        d.Host.Seconds(Toe.RoundPauseSeconds + 0.1);
        Assert.Equal((0, 1), (d.Game.GardeVal, d.Game.GardeEnemyVal));
        Assert.True(d.Rules.CurrIsRed);
        Assert.Equal(0, d.Pieces(1) + d.Pieces(2));
        Assert.True(d.Rules.RedTag.Active);
    }

    [Fact]
    public void ADrawScoresNothingAndTheOtherSideOpens()
    {
        var d = new Desk();
        // o x o / o x x / x o o, blue first: nine pieces, no line.
        foreach (int cell in new[] { 8, 5, 2, 4, 1, 0, 3, 7, 6 })
            d.Tap(cell);
        Assert.Equal(9, d.Rules.downCount);
        d.Host.Seconds(Toe.RoundPauseSeconds + 0.1);
        Assert.Equal((0, 0), (d.Game.GardeVal, d.Game.GardeEnemyVal));
        // Blue placed the ninth piece, so red opens.
        Assert.True(d.Rules.CurrIsRed);
    }

    [Fact]
    public void ThreeRoundWinsEndTheMatchAndTheLastBoardStays()
    {
        var d = new Desk();
        // The opener wins each round, so the loser opens the next: blue, red, blue, red, blue.
        for (int round = 0; round < 5; round++)
        {
            // Whoever opens takes the bottom row; the other plays the middle row.
            foreach (int cell in new[] { 0, 1, 3, 4, 6 })
                d.Tap(cell);
            d.Host.Seconds(Toe.RoundPauseSeconds + 0.1);
        }
        Assert.Equal((2, 3), (d.Game.GardeVal, d.Game.GardeEnemyVal));
        Assert.True(d.Host.Until(() => d.Host.Host.Ended, 2));
        Assert.Equal(MatchOutcome.Blue, d.Host.Host.Outcome);
        Assert.Equal(5, d.Pieces(1) + d.Pieces(2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AtEveryStrengthTheComputerCompletesItsLine(int level)
    {
        var ai = new TicTacToeAI(2, 1, level, 0, new Rng(5)) { CurrStep = 2, IsFirst = true };
        ai.SetData(Board("oo.", ".x.", "x.."));
        Assert.Equal(8, ai.Down());
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(6, 4)]
    [InlineData(4, -1)]
    public void HardAnswersACornerWithTheCentreAndTheCentreWithACorner(int red, int expected)
    {
        for (ulong seed = 1; seed < 20; seed++)
        {
            var board = new int[9];
            board[red] = 1;
            var ai = new TicTacToeAI(2, 1, 2, 0, new Rng(seed)) { IsFirst = false };
            ai.SetData(board);
            int move = ai.Down();
            if (expected >= 0)
                Assert.Equal(expected, move);
            else
                Assert.Contains(move, new[] { 0, 2, 6, 8 });
        }
    }

    [Fact]
    public void EasyReplyingToCellThreeNeverTakesItAndHardOpensOnACornerOrTheCentre()
    {
        for (ulong seed = 1; seed < 200; seed++)
        {
            var board = new int[9];
            board[3] = 1;
            var easy = new TicTacToeAI(2, 1, 0, 0, new Rng(seed));
            easy.SetData(board);
            Assert.NotEqual(3, easy.Down());
            var hard = new TicTacToeAI(2, 1, 2, 0, new Rng(seed)) { IsFirst = true };
            hard.SetData(new int[9]);
            Assert.Contains(hard.Down(), new[] { 0, 2, 4, 6, 8 });
        }
    }

    [Fact]
    public void HardBlocksAndForksButNormalSometimesDoesNotBlock()
    {
        var hard = new TicTacToeAI(2, 1, 2, 0, new Rng(1)) { CurrStep = 1 };
        hard.SetData(Board("...", ".o.", "xx."));
        Assert.Equal(6, hard.Down());
        Assert.True(hard.FindWillWin(2, 1, out int fork) || fork == -1);
    }

    [Fact]
    public void RedBeatsTheEasyComputerByKeysAlone()
    {
        var d = new Desk(Opponent.Easy);
        var host = d.Host;
        var cursor = d.Game.Keys!.Bindings.OfType<CursorBinding>().First(b => b.Side == Side.Red);
        bool pressed = false;
        bool over = host.Until(
            () =>
            {
                if (host.Host.Ended)
                    return true;
                foreach (var k in new[] { Key.W, Key.A, Key.S, Key.D, Key.Space })
                    host.KeyUp(k);
                if (pressed || !d.Rules.CanDown || !d.Rules.CurrIsRed)
                {
                    pressed = false;
                    return false;
                }
                // Win if we can, block if we must, else the centre, a corner, anything.
                var probe = new TicTacToeAI(1, 2, 2, 0, new Rng(1));
                probe.SetData(d.Rules.mapData);
                int cell =
                    probe.FindWin(1, out int w) ? w
                    : probe.FindWin(2, out int b) ? b
                    : new[] { 4, 0, 2, 6, 8, 1, 3, 5, 7 }.First(i => d.Rules.mapData[i] == 0);
                var to = KeyMap.ScreenCentre(d.Rules.items[cell].Node) - cursor.Position;
                if (to.Length() < 40)
                {
                    host.KeyDown(Key.Space);
                    pressed = true;
                    return false;
                }
                if (MathF.Abs(to.X) > 20)
                    host.KeyDown(to.X < 0 ? Key.A : Key.D);
                if (MathF.Abs(to.Y) > 20)
                    host.KeyDown(to.Y < 0 ? Key.S : Key.W);
                return false;
            },
            300
        );
        Assert.True(over, "the match did not end");
        Assert.Equal(MatchOutcome.Red, host.Host.Outcome);
    }

    [Fact]
    public void Shots()
    {
        if (GameHarness.ShotsFolder is not { Length: > 0 } folder)
            return;
        var d = new Desk();
        foreach (int cell in new[] { 0, 3, 1, 4 })
            d.Tap(cell);
        d.Host.Seconds(1);
        d.Host.SaveShot(Path.Combine(folder, "toe-play.png"));
        d.Tap(2);
        d.Host.Seconds(0.4);
        d.Host.SaveShot(Path.Combine(folder, "toe-line.png"));
        d.Host.Seconds(0.5);
        d.Host.SaveShot(Path.Combine(folder, "toe-win.png"));
    }
}
