/*
 * These tests drive the HTTP layer against a loopback server and a hand-run frame loop, checking
 * both the requests that leave and what each reply changes. HttpRig ties the client, flags, log,
 * ad units and a host component together; a test starts a sequence or task, runs the loop until a
 * condition holds, then looks at the results. Replies take effect only while frames run, so
 * nothing may be asserted before the loop has been driven. Callback requests turn a failure into a
 * null reply or a failure text, while GetTask ends with the exception itself.
 */
using System.Text.Json;
using Halfsies.Services;
using static Halfsies.Services.Tests.LoopbackServer;

namespace Halfsies.Services.Tests;

public class HttpMgTests
{
    const string Switches = """{"error_code":200,"message":"ok","data":{"time":45,"index":true,"exit":false,"clearance":true}}""";

    [Fact]
    public void GetSendsThePageWithProductAndBuildAndCallsBackOnTheFrame()
    {
        using var server = new LoopbackServer(_ => Answer.Ok(Switches));
        using var rig = new HttpRig(server.Root);
        IAdRoot? reply = null;
        int callbacks = 0;
        // The loop runs on the test's own thread, so a callback made from a frame must report this
        // same id. A callback made straight from the network would report another one.
        int thread = Environment.CurrentManagedThreadId;
        int calledOn = -1;

        rig.Loop.Start(
            rig.Http.Get<IAdRoot>(
                rig.Http.Api.AdApi,
                r =>
                {
                    reply = r;
                    callbacks++;
                    calledOn = Environment.CurrentManagedThreadId;
                }
            )
        );
        rig.Loop.RunUntil(() => callbacks > 0);

        var request = Assert.Single(server.Requests);
        Assert.Equal("GET", request.Method);
        // Product 7 and build 102 come from the rig and are added to the page's address by the API
        // object.
        Assert.Equal("/qd.php?pid=7&version=102", request.Target);
        Assert.Equal("", request.Body);
        Assert.Equal(thread, calledOn);
        Assert.Equal(0, rig.Loop.OffThreadCalls);
        Assert.Equal(200, reply!.error_code);
        Assert.Equal("ok", reply.message);
        Assert.Equal(45, reply.data!.time);
        Assert.True(reply.data.index);
        Assert.False(reply.data.exit);
        Assert.True(reply.data.clearance);
    }

    /// <summary>
    /// HTTP status is checked before the body, so a 500 fails even when its JSON says 200. Mapping
    /// is strict: a number or a boolean in quotes is refused, as are a fraction for the code, a
    /// bare null and an empty body.
    /// </summary>
    [Theory]
    [InlineData(500, """{"error_code":200}""", "HTTP 500")]
    [InlineData(200, "<html>busy</html>", "does not map")]
    [InlineData(200, """{"error_code":200,"data":{"time":"30"}}""", "does not map")]
    [InlineData(200, """{"error_code":200,"data":{"index":"true"}}""", "does not map")]
    [InlineData(200, """{"error_code":200.5}""", "does not map")]
    [InlineData(200, "null", "does not map")]
    [InlineData(200, "", "does not map")]
    public void AFailedOrUnmappableGetCallsBackWithNothingAndLogsWhy(int status, string body, string logged)
    {
        using var server = new LoopbackServer(_ => new Answer(status, body));
        using var rig = new HttpRig(server.Root);
        var replies = new List<IAdRoot?>();

        rig.Loop.Start(rig.Http.Get<IAdRoot>(rig.Http.Api.AdApi, replies.Add));
        rig.Loop.RunUntil(() => replies.Count > 0);
        // The extra frames give a wrong second callback time to show up, so the list proves there
        // was exactly one.
        rig.Loop.RunFor(TimeSpan.FromMilliseconds(20));

        Assert.Equal([null], replies);
        Assert.Contains(rig.Log.Errors, e => e.Contains(logged));
    }

    /// <summary>A server that streams without end, or never answers: the deployment's client gives up and says why.</summary>
    [Theory]
    [InlineData(false, "buffer size")]
    [InlineData(true, "Timeout")]
    public void AReplyTooLongOrTooLateIsGivenUpAndLogged(bool late, string logged)
    {
        // The message alone is as long as the reply limit, so with the JSON around it the body is
        // just over.
        var endless = "{\"error_code\":200,\"message\":\"" + new string('a', (int)OfflineApiHandler.MaxReplyBytes) + "\"}";
        // The server's delay is five seconds longer than the client's own timeout. Ending before
        // it has passed shows that the client gave up and did not receive the late answer.
        var wait = TimeSpan.FromSeconds(OfflineApiHandler.RequestTimeoutSeconds + 5);
        using var server = new LoopbackServer(_ => late ? Answer.Ok(Switches) with { Delay = wait } : Answer.Ok(endless));
        var settings = DeploymentSettings.Default with { ApiRoot = server.Root };
        // The client built for a deployment is passed in because the limits on size and time
        // belong to it.
        using var rig = new HttpRig(server.Root, client: OfflineApiHandler.ClientFor(settings, Path.GetTempPath(), TimeProvider.System));
        var replies = new List<IAdRoot?>();
        var started = System.Diagnostics.Stopwatch.StartNew();

        rig.Loop.Start(rig.Http.Get<IAdRoot>(rig.Http.Api.AdApi, replies.Add));
        rig.Loop.RunUntil(() => replies.Count > 0, wait.TotalSeconds);

        Assert.Equal([null], replies);
        Assert.True(started.Elapsed < wait);
        Assert.Contains(rig.Log.Errors, e => e.Contains("GET") && e.Contains(logged));
    }

    [Fact]
    public void AGetToARefusedAddressCallsBackWithNothing()
    {
        using var rig = new HttpRig(RefusedRoot());
        var replies = new List<IAdRoot?>();

        rig.Loop.Start(rig.Http.Get<IAdRoot>(rig.Http.Api.AdApi, replies.Add));
        rig.Loop.RunUntil(() => replies.Count > 0);

        Assert.Equal([null], replies);
        // A refused connection is logged once as well as answered with null.
        Assert.Single(rig.Log.Errors);
    }

    [Fact]
    public void AHostDestroyedBeforeTheReplyHearsNothing()
    {
        // The delay leaves time to destroy the host while the request is still under way.
        using var server = new LoopbackServer(_ => Answer.Ok(Switches) with { Delay = TimeSpan.FromMilliseconds(100) });
        using var rig = new HttpRig(server.Root);
        var replies = new List<IAdRoot?>();

        // The sequence runs on the host component and not on the loop, so it ends with the host's
        // node.
        rig.HostComponent.Run(rig.Http.Get<IAdRoot>(rig.Http.Api.AdApi, replies.Add));
        rig.HostComponent.Node.Destroy();
        // 400 ms is well past the server's 100 ms, so the reply has had time to arrive. The
        // recorded request shows that it was really sent.
        rig.Loop.RunFor(TimeSpan.FromMilliseconds(400));

        Assert.Single(server.Requests);
        Assert.Empty(replies);
    }

    /// <summary>
    /// The expected values are start, end, exit, interval and whether the reply was applied. A code
    /// of 500 leaves the defaults false, true, false and 30, and so does a 200 without data. With
    /// data, absent fields count as zero or false: the third row has no time and gives interval 0,
    /// the fourth has no index and gives start false.
    /// </summary>
    [Theory]
    [InlineData("""{"error_code":500,"data":{"time":0,"index":true,"exit":true,"clearance":false}}""", false, true, false, 30, false)]
    [InlineData("""{"error_code":200,"data":{"time":0,"index":true,"exit":true,"clearance":false}}""", true, false, true, 0, true)]
    [InlineData("""{"error_code":200,"data":{"index":true,"exit":false,"clearance":true}}""", true, true, false, 0, true)]
    [InlineData("""{"error_code":200,"data":{"time":12,"exit":false,"clearance":true}}""", false, true, false, 12, true)]
    [InlineData("""{"error_code":200,"data":{"time":2147483647,"clearance":true}}""", false, true, false, int.MaxValue, true)]
    [InlineData("""{"error_code":200,"message":"ok"}""", false, true, false, 30, false)]
    public void TheSwitchReplyCountsOnlyWithCode200(string body, bool start, bool end, bool exit, int interval, bool applied)
    {
        using var server = new LoopbackServer(_ => Answer.Ok(body));
        using var rig = new HttpRig(server.Root);

        rig.Http.OnAdSwitch(rig.HostComponent);
        // Waits for the sequence to end and not for IsSetAd, which stays false when the reply is
        // rejected.
        rig.Loop.RunUntil(() => rig.HostComponent.Scene!.Sequences.Count == 0);

        Assert.Equal(applied, rig.Http.IsSetAd);
        Assert.Equal(
            (start, end, exit, interval),
            (rig.Flags.PlayGameStartAd, rig.Flags.PlayGameEndAd, rig.Flags.PlayGameExitAd, rig.Flags.AdIntervalTime)
        );
    }

    [Fact]
    public async Task GetTaskReturnsTheMappedReply()
    {
        using var server = new LoopbackServer(_ => Answer.Ok("""{"error_code":200,"data":{"info":{"can_withdraw":true}}}"""));
        using var rig = new HttpRig(server.Root);

        var task = rig.Http.GetTask<IDrakRoot>(rig.Http.Api.OpenAdSwitch, 5);
        rig.Loop.RunUntil(() => task.IsCompleted);

        Assert.True((await task)!.data!.info!.can_withdraw);
        Assert.Equal("/open.php?pid=7&version=102", Assert.Single(server.Requests).Target);
        // A request that finishes in time must also take back its timeout, or it would stay
        // pending after the answer.
        Assert.Equal(0, rig.Http.PendingTimeouts);
    }

    [Fact]
    public async Task GetTaskGivesNothingAfterItsTimeOutOfGameTime()
    {
        using var server = new LoopbackServer(_ => Answer.Ok("{}") with { Delay = TimeSpan.FromSeconds(5) });
        using var rig = new HttpRig(server.Root);

        // Half a second of game time against a five-second server, so only the timeout can
        // complete the task.
        var task = rig.Http.GetTask<IDrakRoot>(rig.Http.Api.OpenAdSwitch, 0.5f);
        rig.Loop.RunUntil(() => task.IsCompleted);

        Assert.Null(await task);
        // Game time moves in frames, so the timeout is noticed on the first frame after 0.5; the
        // upper bound leaves room for that.
        Assert.InRange(rig.Loop.GameTime, 0.49, 0.55);
        Assert.Contains("warning: Timeout", rig.Log.Lines);
    }

    /// <summary>
    /// Unlike Get, which calls back with null, GetTask passes the failure on to whoever awaits it.
    /// Only a timeout gives a null result.
    /// </summary>
    [Theory]
    [InlineData(500, "{}", typeof(HttpRequestException))]
    [InlineData(200, "not json", typeof(JsonException))]
    [InlineData(200, """{"data":{"info":{"can_withdraw":1}}}""", typeof(JsonException))]
    public async Task GetTaskEndsWithTheErrorOfAFailedOrUnmappableReply(int status, string body, Type error)
    {
        using var server = new LoopbackServer(_ => new Answer(status, body));
        using var rig = new HttpRig(server.Root);

        var task = rig.Http.GetTask<IDrakRoot>(rig.Http.Api.OpenAdSwitch, 5);
        rig.Loop.RunUntil(() => task.IsCompleted);

        // The task is already complete here, so awaiting it cannot block the loop. ThrowsAsync
        // asks for the exact type, not a derived one.
        await Assert.ThrowsAsync(error, () => task);
    }

    [Fact]
    public async Task GetTaskToARefusedAddressEndsWithAnError()
    {
        using var rig = new HttpRig(RefusedRoot());

        var task = rig.Http.GetTask<IDrakRoot>(rig.Http.Api.OpenAdSwitch, 5);
        rig.Loop.RunUntil(() => task.IsCompleted);

        await Assert.ThrowsAsync<HttpRequestException>(() => task);
    }

    [Fact]
    public void TheProbeClearsTheFlagOnAReplyAndAfterThreeSecondsOfSilence()
    {
        // One server plays both parts: a target containing "slow" is answered after eight seconds,
        // far beyond the probe's patience, and others at once.
        using var server = new LoopbackServer(r =>
            r.Target.Contains("slow") ? Answer.Ok("{}") with { Delay = TimeSpan.FromSeconds(8) } : Answer.Ok("{}")
        );
        using (var rig = new HttpRig(server.Root))
        {
            rig.Http.HaveNetWork(true);
            // Starting the probe raises the flag, and an answer lowers it. The flag therefore
            // reads true while the probe is still open.
            Assert.True(rig.Flags.NoNetWork);
            rig.Loop.RunUntil(() => !rig.Flags.NoNetWork);
        }
        // The slow part goes into the root, so it appears in the path of the probe's request.
        using (var rig = new HttpRig(server.Root + "slow/"))
        {
            rig.Http.HaveNetWork(true);
            rig.Loop.RunUntil(() => !rig.Flags.NoNetWork);
            // The silence rule gives up at three seconds; a loaded machine may see the frame that notices come a little late.
            Assert.InRange(rig.Loop.GameTime, 2.99, 3.5);
        }
    }

    /// <summary>
    /// A refused connection differs from silence: silence lowers the flag after three seconds, a
    /// refusal leaves it up.
    /// </summary>
    [Fact]
    public void AProbeThatCannotConnectKeepsTheFlagSoTheNextProbeRuns()
    {
        using var rig = new HttpRig(RefusedRoot());

        rig.Http.HaveNetWork(true);
        // The error in the log is the signal to wait for, since the flag is expected not to
        // change.
        rig.Loop.RunUntil(() => rig.Log.Errors.Any());
        rig.Loop.RunFor(TimeSpan.FromMilliseconds(20));

        Assert.True(rig.Flags.NoNetWork);
        Assert.Contains("network probe", rig.Log.Errors.Single());
    }

    [Fact]
    public void FeedbackPostsTheTextAsAFormWithTheModelEncodedInTheQuery()
    {
        // The data here is an empty array and not an object, and the feedback reply must still
        // map.
        using var server = new LoopbackServer(_ => Answer.Ok("""{"error_code":200,"message":"thanks","data":[]}"""));
        using var rig = new HttpRig(server.Root);
        IFkRoot? reply = null;

        rig.Loop.Start(rig.Http.PostFeedback("Too hard & too fast = 100%", "Pixel 7 & Pro?", r => reply = r));
        rig.Loop.RunUntil(() => reply != null);

        var request = Assert.Single(server.Requests);
        Assert.Equal("POST", request.Method);
        // The two encodings differ: a space becomes %20 in the query but a plus sign in the form
        // body. In both, the ampersand must be escaped, or it would start a new parameter.
        Assert.Equal("/index.php?act=feedback&version=102&phone_model=Pixel%207%20%26%20Pro%3F", request.Target);
        Assert.Equal("question=Too+hard+%26+too+fast+%3D+100%25", request.Body);
        Assert.Contains(
            request.Headers,
            h => h.Equals("Content-Type: application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase)
        );
        Assert.Equal("thanks", reply!.message);
    }

    /// <summary>
    /// The success callback hears only a reply with HTTP 200 and error_code 200. Every other case
    /// here, including a mapped reply with code 400, goes to the failure callback with its reason.
    /// </summary>
    [Theory]
    [InlineData(200, """{"error_code":400,"message":"bad"}""", "answered 400")]
    [InlineData(200, """{"error_code":503}""", "answered 503")]
    [InlineData(500, """{"error_code":200}""", "HTTP 500")]
    [InlineData(200, "oops", "does not map")]
    public void AFailedPostCallsNothingBackAndReportsTheFailure(int status, string body, string reason)
    {
        using var server = new LoopbackServer(_ => new Answer(status, body));
        using var rig = new HttpRig(server.Root);
        var replies = new List<IFkRoot>();
        string? failure = null;

        rig.Loop.Start(rig.Http.PostFeedback("hello", "model", replies.Add, f => failure = f));
        rig.Loop.RunUntil(() => failure != null);

        Assert.Empty(replies);
        Assert.Contains(reason, failure);
    }

    /// <summary>
    /// The build code is shown with a dot between its characters, so 103 becomes 1.0.3. It is newer
    /// only if its number is above the rig's 102: an equal one is not, and "abc" is still shown but
    /// never counts as newer.
    /// </summary>
    [Theory]
    [InlineData("101", "1.0.1", false)]
    [InlineData("102", "1.0.2", false)]
    [InlineData("103", "1.0.3", true)]
    [InlineData("abc", "a.b.c", false)]
    public void TheVersionReplySaysWhetherANewerBuildExists(string version, string shown, bool newer)
    {
        using var server = new LoopbackServer(_ => Answer.Ok("{\"error_code\":200,\"data\":{\"info\":{\"version\":\"" + version + "\"}}}"));
        using var rig = new HttpRig(server.Root, buildCode: "102");

        rig.Http.UpdateVersion(rig.HostComponent);
        // NewVesion is empty until the reply has been handled, so its first text marks the end of
        // the wait.
        rig.Loop.RunUntil(() => rig.Http.NewVesion.Length > 0);

        Assert.Equal("/news.php?pid=7&version=102", Assert.Single(server.Requests).Target);
        Assert.Equal(shown, rig.Http.NewVesion);
        Assert.Equal(newer, rig.Flags.IsUpdateVersion);
    }

    /// <summary>
    /// The first identifier of each list is used, so "x" is ignored. An empty list and a list
    /// holding an empty text both leave the rig's own unit in place: "in" and "bn" survive.
    /// </summary>
    [Fact]
    public void TheUnitPageReplacesOnlyIdentifiersItReallyServes()
    {
        using var server = new LoopbackServer(_ =>
            Answer.Ok("""{"error_code":200,"data":{"openAd":["srv-open","x"],"interstAd":[],"bannerAd":[""],"rewardAd":["srv-rw"]}}""")
        );
        using var rig = new HttpRig(server.Root);

        var task = rig.Http.SetAdInfo();
        rig.Loop.RunUntil(() => task.IsCompleted);

        var units = rig.Ads.Units;
        Assert.Equal("/advertisement.php?pid=7&version=102", Assert.Single(server.Requests).Target);
        Assert.Equal(("srv-rw", "srv-open", "in", "bn"), (units.rewardedAdId, units.openAdId, units.interstitialAdId, units.bannerAdId));
    }

    /// <summary>
    /// The second expected value tells whether the switch was really read. Without info the mode is
    /// off and IsSetLvMode stays false, which keeps "not known" apart from "known to be off".
    /// </summary>
    [Theory]
    [InlineData("""{"error_code":200,"data":{"info":{"can_withdraw":true}}}""", true, true)]
    [InlineData("""{"error_code":200,"data":{}}""", false, false)]
    public void TheSpecialModeFollowsItsSwitch(string body, bool mode, bool read)
    {
        using var server = new LoopbackServer(_ => Answer.Ok(body));
        using var rig = new HttpRig(server.Root);

        var task = rig.Http.OnLvMode();
        rig.Loop.RunUntil(() => task.IsCompleted);

        Assert.Equal("/xgl.php?pid=7&version=102", Assert.Single(server.Requests).Target);
        Assert.Equal((mode, read), (rig.Flags.IsNewMode, rig.Http.IsSetLvMode));
    }
}
