/*
 * Checks two displays of a match: the record, with one icon a game and a score for each side, and
 * the countdown clock. The record test fills the match results before it opens the dialog, while
 * the clock test puts the component straight into the running scene and steps its frames.
 */
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

public class RecordTests
{
    [Fact]
    public void TheRecordShowsEachGameAndTheLeaderPulsesWithItsBadge()
    {
        var s = new Screens();
        EMatchState[] record = [EMatchState.Red, EMatchState.Blue, EMatchState.Red, EMatchState.Idle, EMatchState.Idle];
        // Copies into the service's own array, because it is filled in place and not replaced.
        record.CopyTo(s.Services.Match.GameMatchTypeArr, 0);
        s.Ui.OpenDialog(RecordTemplate.Name, false, IOpenDialogData.Empty);
        s.Seconds(1.8);
        s.Shot("record");
        var list = s.Ui.Node.FindDeep("matchInfo")!.Require<MatchInfoList>();
        // The numeric value of each result picks its picture from the list, so the enum's order
        // and the order of Pictures must agree.
        Assert.Equal(record.Select(r => list.Pictures[(int)r]), list.IcoArr.Select(i => i.Children[0].Require<Sprite>().Picture));
        var red = s.Ui.Node.FindDeep("RedResult")!.Require<PkResultRole>();
        var blue = s.Ui.Node.FindDeep("BlueResult")!.Require<PkResultRole>();
        // Red has two wins to blue's one, so red alone carries the badge and rests at SettleScale
        // once the pulse is over.
        Assert.Equal(("2", true, PkResultRole.SettleScale), (red.numTxt.Text, red.WinIcoGo.Active, red.Node.Scale.X));
        Assert.Equal(("1", false, 1f), (blue.numTxt.Text, blue.WinIcoGo.Active, blue.Node.Scale.X));
    }

    [Fact]
    public void TheClockCountsOnlyRunningSecondsAndAZeroClockCallsBackAtOnce()
    {
        var s = new Screens();
        var node = s.Ui.Node.Add(new Node("clock"));
        var label = node.Add(new Node("t")).Add(new Label());
        var clock = node.Add(new TimerPrefabMg { timeTxt = label, Play = s.Services.Play });
        int done = 0;
        clock.Init(3, () => done++);
        Assert.Equal("3", label.Text);
        s.Seconds(2.05);
        // More than two seconds pass with no round on, and the clock has not moved.
        Assert.Equal("3", label.Text);
        s.Services.Play.IsGameStart = true;
        s.Seconds(3);
        Assert.Equal(("0", 1), (label.Text, done));

        var zero = node.Add(new TimerPrefabMg { timeTxt = label, Play = s.Services.Play });
        // No frame is stepped after this call, so the callback has to come from within Init; done
        // goes from 1 to 2.
        zero.Init(0, () => done++);
        Assert.Equal(("0", 2), (label.Text, done));
    }
}
