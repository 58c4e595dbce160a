/*
 * Checks the path by which a player rates the game: the like question leads to the stars, few
 * stars lead to the feedback form, and five stars end the path, with a store page on Android. The
 * tests tap through the real dialogs on a fixed date, since the day of the month is stored as the
 * answer. Two fakes stand in for the outside world: one answers posted feedback as the test
 * decides, the other counts opened store pages.
 */
using System.Collections;
using Halfsies.Engine;

namespace Halfsies.Shell.Tests;

/// <summary>A feedback page that answers as a test tells it: a good reply, a failure, or nothing yet.</summary>
sealed class ScriptedFeedback : IFeedbackPoster
{
    public List<string> Posted { get; } = [];
    public bool? Answer { get; set; } = true;

    public IEnumerator PostFeedback(string question, Action onReply, Action onFailed)
    {
        Posted.Add(question);
        // Gives up one frame before answering, so the reply never arrives in the same frame as the
        // post.
        yield return null;
        // Answer is read again each frame, so a test can leave it null and decide later.
        while (Answer == null)
            yield return null;
        if (Answer == true)
            onReply();
        else
            onFailed();
    }
}

public class RatingTests
{
    /// <summary>
    /// The null cases expect no dialog beyond the home.
    /// </summary>
    [Theory]
    [InlineData(3, false, ActivityUrls.FkDialog)]
    [InlineData(5, false, null)]
    [InlineData(5, true, null)]
    public void AStarPickLightsThatManyStarsOnceAndLeadsOnASecondLater(int stars, bool android, string? next)
    {
        var s = new Screens(settings => settings.IsAndroid = android, clock: new FixedDay(2026, 3, 28));
        s.Ui.OpenDialog(ActivityUrls.ScoreView, false, IOpenDialogData.Empty);
        s.Seconds(0.8);
        var score = s.Top<ScoreDialog>();
        var links = new RecordingLinks();
        s.Services.Play.Links = links;
        s.Tap(score.stars[stars - 1]);
        // A second tap on the first star must change nothing: the lit stars below are still those
        // of the first pick.
        s.Tap(score.stars[0]);
        s.Shot($"stars{stars}");
        var lit = score.stars.Select(n => n.Require<Sprite>().Picture == score.starHSpr).ToList();
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars), lit);
        // The day is stored for any pick, but the finished mark that is checked next is set for
        // five stars alone.
        Assert.Equal(28, s.Prefs.GetFloat(GameBoxMg.IsScoreTimeKey));
        Assert.Equal(stars == 5, s.Prefs.GetBool(GameBoxMg.IsScoreKey));
        s.Seconds(1.6);
        Assert.Equal(next == null ? [ActivityUrls.GameHome] : [ActivityUrls.GameHome, next], s.Dialogs);
        Assert.Equal(stars == 5 && android ? 1 : 0, links.StorePages);
    }

    [Fact]
    public void NoStoresTheDayAndYesLeadsToTheStars()
    {
        var s = new Screens(clock: new FixedDay(2026, 3, 12));
        s.Ui.OpenDialog(ActivityUrls.LikeView, false, IOpenDialogData.Empty);
        s.Seconds(0.8);
        s.Shot("like");
        // Declining stores day 12, the same key that a star pick writes. Asking again afterwards
        // works here because the test opens the dialog directly.
        s.Tap(s.Top<LikeDialog>().btnClose);
        s.Seconds(0.5);
        Assert.Equal(12, s.Prefs.GetFloat(GameBoxMg.IsScoreTimeKey));
        s.Ui.OpenDialog(ActivityUrls.LikeView, false, IOpenDialogData.Empty);
        s.Seconds(0.8);
        s.Tap(s.Top<LikeDialog>().btnGo);
        s.Seconds(0.8);
        Assert.Equal([ActivityUrls.GameHome, ActivityUrls.ScoreView], s.Dialogs);
    }

    [Fact]
    public void TheFormSendsTypedTextKeepsItOnAFailureAndClosesWithThanksOnAReply()
    {
        var page = new ScriptedFeedback { Answer = false };
        var s = new Screens(feedback: page);
        s.Ui.OpenDialog(ActivityUrls.FkDialog, false, IOpenDialogData.Empty);
        s.Seconds(0.8);
        var form = s.Top<FkDialog>();
        s.Tap(form.btnSumbitGo);
        // An empty form posts nothing and is not logged either, which is why the count at the end
        // is two and not three.
        Assert.Empty(page.Posted);
        Assert.DoesNotContain("click_submit", s.Recorder.Events);

        // The field is tapped first to give it the focus that the typed text needs.
        s.Tap(form.inputField.Node);
        s.Scene.Input.Text("More tanks");
        s.Frames(2);
        s.Shot("feedback");
        s.Tap(form.btnSumbitGo);
        s.Frames(5);
        Assert.Equal(["More tanks"], page.Posted);
        // After a failure the text and the dialog stay and no toast appears, so the player can
        // send again without retyping.
        Assert.Equal("More tanks", form.inputField.Text);
        Assert.Contains(ActivityUrls.FkDialog, s.Dialogs);
        Assert.Empty(s.Services.Toasts.Shown);

        page.Answer = true;
        s.Tap(form.btnSumbitGo);
        s.Seconds(0.2);
        s.Shot("toast");
        Assert.Equal(["OK"], s.Services.Toasts.Shown);
        // The thanks appear while the form is still on its way out; this wait lets it close.
        s.Seconds(0.5);
        Assert.Equal([ActivityUrls.GameHome], s.Dialogs);
        Assert.Equal(2, s.Recorder.Events.Count(e => e == "click_submit"));
    }
}

/// <summary>
/// Counts store pages and ignores shares, as the star test asks just whether the store was opened.
/// </summary>
sealed class RecordingLinks : IAppLinks
{
    public int StorePages { get; private set; }

    public void Share(string link) { }

    public void OpenStoreApp(string url, string marketPackage) => StorePages++;
}
