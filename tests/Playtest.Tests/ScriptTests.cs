/*
 * Checks the playtest script language in two stages. ScriptStep.Parse is first tried alone, on
 * lines that must give a step, nothing, or a FormatException that says what is wrong. Whole
 * scripts are then run against a real AppDriver, with dumps read from a StringWriter and problems
 * gathered by an ErrorLog opened before the app, so that it outlives the app on disposal.
 */
using Halfsies.Engine;
using Halfsies.Shell;

// The app binds process-wide settings and the log, so its runs take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Halfsies.Playtest.Tests;

public class ScriptTests
{
    /// <summary>
    /// Blank lines and comments give null and not an error. An opponent left out means Partner, a
    /// digit key maps to its D name (7 to D7), and the text after "type" or "shot" keeps its
    /// spaces.
    /// </summary>
    public static TheoryData<string, ScriptStep?> Steps =>
        new()
        {
            { "   ", null },
            { "# a comment", null },
            { "wait 1.5", new ScriptStep.WaitFor(1.5) },
            { "game TankGame", new ScriptStep.Game("TankGame", Opponent.Partner) },
            { "game TankGame Hard", new ScriptStep.Game("TankGame", Opponent.Hard) },
            { "dialog GameEndDialog TankGame", new ScriptStep.Dialog("GameEndDialog", "TankGame") },
            { "down 3 270 480.5", new ScriptStep.Down(3, 270, 480.5f) },
            { "move 3 10 20", new ScriptStep.Move(3, 10, 20) },
            { "up 3", new ScriptStep.Up(3) },
            { "tap GameHomeDialog/list/content/TankGame/easy", new ScriptStep.Tap("GameHomeDialog/list/content/TankGame/easy") },
            { "key W down", new ScriptStep.KeyChange(Key.W, true) },
            { "key 7 up", new ScriptStep.KeyChange(Key.D7, false) },
            { "key Return down", new ScriptStep.KeyChange(Key.Enter, true) },
            { "type two words", new ScriptStep.Type("two words") },
            { "shot out/home screen.png", new ScriptStep.Shot("out/home screen.png") },
            { "dump", new ScriptStep.Dump() },
        };

    [Theory]
    [MemberData(nameof(Steps))]
    public void AStepReadsAsWritten(string line, ScriptStep? step) => Assert.Equal(step, ScriptStep.Parse(line));

    /// <summary>
    /// Each case needs only a telling part of the message, so wording around it may change. "key 12
    /// down" matters because .NET's own enum parsing accepts bare numbers, which must not pass as
    /// key names here.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown step")]
    [InlineData("wait", "missing SECONDS")]
    [InlineData("wait -1", "cannot wait")]
    [InlineData("wait soon", "not a number")]
    [InlineData("down x 1 2", "not a whole number")]
    [InlineData("down 1 2", "missing Y")]
    [InlineData("key W sideways", "down or up")]
    [InlineData("key 12 down", "unknown key")]
    [InlineData("key Volume down", "unknown key")]
    [InlineData("game TankGame robot", "unknown opponent")]
    [InlineData("tap", "NODE")]
    public void AWrongStepSaysWhatIsWrong(string line, string problem) =>
        Assert.Contains(problem, Assert.Throws<FormatException>(() => ScriptStep.Parse(line)).Message);

    [Fact]
    public void AScriptGoesFromTheHomesRandomButtonIntoAGameAndDumpsIt()
    {
        using var errors = new ErrorLog();
        using var app = new AppDriver();
        // Going straight to the home skips the loading screen, so the first dump already finds the
        // match button.
        app.Home();
        var output = new StringWriter();
        new Script(app, output).Run(
            new StringReader(
                """
                dump
                tap GameHomeDialog/bottomBox/match
                wait 5
                dump
                bogus line
                """
            )
        );
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A dump writes exactly one line, so two dumps give two lines and the bad step adds
        // nothing to the output.
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"started\":false", lines[0]);
        Assert.Contains("GameHomeDialog/bottomBox/match", lines[0]);
        Assert.Contains("\"text\":\"RANDOM\"", lines[0]);
        Assert.Contains("\"started\":true", lines[1]);
        // The button picks a game at random, so the test looks for a node path under Box2DGo and
        // not for the name of a game.
        Assert.Contains("Box2DGo/", lines[1]);
        // A bad step is logged with its line number, counted from 1, and does not throw out of
        // Run.
        Assert.Equal(["script line 5 'bogus line': unknown step 'bogus'"], errors.Errors);
    }

    [Fact]
    public void AScriptFromLaunchSeesTheLoadingScreenFillAndThenTheHome()
    {
        using var errors = new ErrorLog();
        using var app = new AppDriver();
        var output = new StringWriter();
        // Home is not called here, so the script's clock starts with the loading screen: 0.5 s is
        // still inside it, and 8 s more must be enough to reach the home.
        new Script(app, output).Run(
            new StringReader(
                """
                wait 0.5
                dump
                wait 8
                dump
                """
            )
        );
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains("LoadScene/progress/percent", lines[0]);
        Assert.Contains("\"text\":\"Two players, one screen: sit face to face!\"", lines[0]);
        Assert.DoesNotContain("privocyView", lines[0]);
        Assert.Contains("GameHomeDialog/bottomBox/match", lines[1]);
        Assert.True(app.AtHome);
        Assert.Empty(errors.Errors);
    }
}
