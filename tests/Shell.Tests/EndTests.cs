/*
 * Ends a match through the host once for each winner and follows it to the end dialog and back
 * home, checking the winner's name, mascot and tally.
 */
namespace Halfsies.Shell.Tests;

public class EndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndShowsTheWinnersOwnMascotAndNameThenGoesHomeWithTheTally(bool redWins)
    {
        var s = new Screens();
        s.World.Host.AddGame(Screens.Game);
        s.Seconds(0.3);
        s.Shot("countdown");
        s.Until(() => s.Services.Play.IsGameStart);
        s.World.Host.GameEnd(redWins, null);
        s.Seconds(1.6);
        s.Shot(redWins ? "end-red" : "end-blue");
        var end = s.Top<GameEndDialog>();
        Assert.Equal(redWins ? "RED" : "BLUE", end.winTxt!.Text);
        Assert.Equal((redWins, !redWins), (end.winnerPictures!.Value.red.Active, end.winnerPictures.Value.blue.Active));
        // Together with the 1.6 s above this outlasts the end dialog, so home is the one dialog
        // left and shows 1-0 or 0-1.
        s.Seconds(2.5);
        Assert.Equal([ActivityUrls.GameHome], s.Dialogs);
        var home = s.Top<GameScene>();
        Assert.Equal((redWins ? "1" : "0", redWins ? "0" : "1"), (home.RedGradeText.Text, home.BlueGradeText.Text));
    }
}
