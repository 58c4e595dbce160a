using System.Collections;
using System.Globalization;
using System.Text.Json;
using Halfsies.Engine;
using SkiaSharp;

namespace Halfsies.Services;

/// <summary>
/// The client of the maker's service. Requests run off the frame; every callback and every awaited result comes back on
/// the frame loop: <see cref="Get{T}"/> and <see cref="Post{T}"/> are sequences that a host component runs (destroying the
/// host before the reply drops the callback), and <see cref="GetTask{T}"/> completes inside a frame.
/// </summary>
public sealed class HttpMg : IDisposable
{
    /// <summary>Game seconds the network probe waits for the service.</summary>
    public const float ProbeTimeoutSeconds = 3;

    /// <summary>Game seconds the version, special-mode and unit pages wait.</summary>
    public const float PageTimeoutSeconds = 5;

    static readonly JsonSerializerOptions Mapping = new() { IncludeFields = true };

    readonly List<PendingTimeout> timeouts = [];

    public required HttpClient Client { get; init; }

    public required HttpApi Api { get; init; }

    public required IServiceFlags Flags { get; init; }

    public required IPlatformLog Log { get; init; }

    public required ServiceClock Clock { get; init; }

    /// <summary>Receives the server's advertisement unit identifiers.</summary>
    public required AdmobAdsMg Admob { get; init; }

    /// <summary>Where replies are handed back: the frame loop that made this client.</summary>
    public SynchronizationContext? FrameContext { get; init; } = SynchronizationContext.Current;

    /// <summary>The host component given to <see cref="Init"/>.</summary>
    public Component? mono { get; private set; }

    /// <summary>The advertising switches have been applied from a successful reply.</summary>
    public bool IsSetAd { get; private set; }

    /// <summary>The newest version as dotted digits, once asked.</summary>
    public string NewVesion { get; private set; } = "";

    /// <summary>The special-mode switch has been read.</summary>
    public bool IsSetLvMode { get; private set; }

    /// <summary>Time-outs waiting on game time.</summary>
    public int PendingTimeouts => timeouts.Count;

    public void Init(Component host) => mono = host;

    /// <summary>
    /// GETs <paramref name="url"/> and calls back with the mapped reply, or with null after a failed request or a body
    /// that does not map. Run it on a host component.
    /// </summary>
    public IEnumerator Get<T>(string url, Action<T?> callback)
        where T : class
    {
        double start = Clock.NowMs;
        Log.Debug("GET请求:" + url);
        var request = Fetch(HttpMethod.Get, url, null, CancellationToken.None);
        while (!request.IsCompleted)
            yield return null;
        var outcome = request.Result;
        if (outcome.Error != null)
        {
            Log.Error(outcome.Error);
            Log.Debug("时间_请求失败:" + (Clock.NowMs - start));
            callback(null);
            yield break;
        }
        Log.Debug("时间_请求完成:" + (Clock.NowMs - start));
        if (!TryMap(outcome.Body!, out T? record, out var problem))
        {
            // Calling back with nothing keeps a caller that waits for the reply from waiting for ever.
            Log.Error($"GET {url}: reply does not map ({problem})");
            callback(null);
            yield break;
        }
        callback(record);
    }

    /// <summary>
    /// GETs <paramref name="url"/> with a time-out of <paramref name="_time"/> seconds of game time: the mapped reply, or
    /// null when none came in time. A failed request or a body that does not map ends it with that error.
    /// </summary>
    public Task<T?> GetTask<T>(string url, float _time)
        where T : class
    {
        Log.Debug("GET：请求:" + url);
        var done = new TaskCompletionSource<T?>();
        var cancel = new CancellationTokenSource();
        var timeout = new PendingTimeout(_time);
        timeout.Expired = () =>
        {
            if (!done.TrySetResult(null))
                return;
            cancel.Cancel();
            Log.Warning("Timeout");
        };
        lock (timeouts)
            timeouts.Add(timeout);
        var request = Fetch(HttpMethod.Get, url, null, cancel.Token);
        request.ContinueWith(
            t =>
                OnFrame(() =>
                {
                    timeout.Finished = true;
                    cancel.Dispose();
                    if (done.Task.IsCompleted)
                        return;
                    var outcome = t.Result;
                    if (outcome.Error != null)
                        done.TrySetException(new HttpRequestException(outcome.Error));
                    else if (TryMap(outcome.Body!, out T? record, out var problem))
                        done.TrySetResult(record);
                    else
                        done.TrySetException(new JsonException($"GET {url}: reply does not map ({problem})"));
                }),
            TaskScheduler.Default
        );
        return done.Task;
    }

    /// <summary>
    /// POSTs <paramref name="form"/> URL-encoded to <paramref name="postUrl"/> and calls back with the mapped reply. A failed
    /// request, a body that does not map or a reply whose code is 400 or more is a failed post: <paramref name="callback"/>
    /// does not run, and <paramref name="failed"/> gets the reason. Run it on a host component.
    /// </summary>
    public IEnumerator Post<T>(
        string postUrl,
        IEnumerable<KeyValuePair<string, string>> form,
        Action<T>? callback,
        Action<string>? failed = null
    )
        where T : class
    {
        var request = Fetch(HttpMethod.Post, postUrl, new FormUrlEncodedContent(form), CancellationToken.None);
        while (!request.IsCompleted)
            yield return null;
        var outcome = request.Result;
        string? problem;
        if (outcome.Error != null)
        {
            Log.Debug("请求错误111:" + outcome.Error);
            Log.Debug("请求错误:" + outcome.Error);
            problem = outcome.Error;
        }
        else if (!TryMap(outcome.Body!, out T? record, out var mapping))
            problem = $"POST {postUrl}: reply does not map ({mapping})";
        else if (record is IReplyCode { ErrorCode: >= 400 } coded)
            problem = $"POST {postUrl}: the service answered {coded.ErrorCode}";
        else
        {
            callback?.Invoke(record!);
            yield break;
        }
        Log.Error(problem);
        failed?.Invoke(problem);
    }

    /// <summary>Posts the player's feedback text to the feedback page; see <see cref="Post{T}"/> for what counts as failed.</summary>
    public IEnumerator PostFeedback(string question, string deviceModel, Action<IFkRoot>? callback, Action<string>? failed = null) =>
        Post(Api.Feedback(deviceModel), [new("question", question)], callback, failed);

    /// <summary>GETs a picture and calls back with it whole, pivot at its centre; a failed download calls nothing.</summary>
    public IEnumerator DownLoadImgUserHead(string url, Action<DownloadedImage>? callback)
    {
        var request = Fetch(HttpMethod.Get, url, null, CancellationToken.None, binary: true);
        while (!request.IsCompleted)
            yield return null;
        var outcome = request.Result;
        if (outcome.Error != null)
        {
            Log.Error(outcome.Error);
            yield break;
        }
        var image = SKImage.FromEncodedData(outcome.Bytes!);
        if (image == null)
        {
            Log.Error($"GET {url}: not a picture");
            yield break;
        }
        callback?.Invoke(new DownloadedImage(image));
    }

    /// <summary>Asks for the advertising switches on <paramref name="host"/>; a successful reply applies them.</summary>
    public void OnAdSwitch(Component host)
    {
        Log.Debug("ad开关请求:" + Api.AdApi);
        host.Run(Get<IAdRoot>(Api.AdApi, ApplyAdSwitch));
    }

    internal void ApplyAdSwitch(IAdRoot? reply)
    {
        // A reply without its switches leaves the ones in force rather than turning every moment off.
        if (reply is not { error_code: 200, data: { } d })
            return;
        Log.Debug($"ad开关请求成功:{d.index}_{d.exit}_{d.clearance}_{d.time}");
        Flags.PlayGameStartAd = d.index;
        Flags.PlayGameExitAd = d.exit;
        Flags.PlayGameEndAd = d.clearance;
        Flags.AdIntervalTime = d.time;
        IsSetAd = true;
    }

    /// <summary>
    /// Probes the service: the network flag is set to <paramref name="noNetWork"/> now and cleared when the probe ends
    /// with or without a reply; a probe that fails keeps it.
    /// </summary>
    public void HaveNetWork(bool noNetWork)
    {
        Flags.NoNetWork = noNetWork;
        _ = Probe();
    }

    async Task Probe()
    {
        try
        {
            await GetTask<IDrakRoot>(Api.OpenAdSwitch, ProbeTimeoutSeconds).ConfigureAwait(false);
            Flags.NoNetWork = false;
            Log.Debug("是否有网络" + !Flags.NoNetWork);
        }
        catch (Exception e) when (e is HttpRequestException or JsonException)
        {
            Log.Error("network probe: " + e.Message);
        }
    }

    /// <summary>Asks for the newest version on <paramref name="host"/>.</summary>
    public void UpdateVersion(Component host)
    {
        Log.Debug("是否更新版本:" + Api.UpdateV);
        host.Run(Get<INewRoot>(Api.UpdateV, ApplyVersion));
    }

    internal void ApplyVersion(INewRoot? reply)
    {
        if (reply is not { error_code: 200, data.info: { } info })
            return;
        var version = info.version ?? "";
        NewVesion = string.Join(".", version.ToCharArray());
        Log.Debug("线上版本号：" + NewVesion);
        if (ParseOrZero(Api.BuildCode) < ParseOrZero(version))
            Flags.IsUpdateVersion = true;
    }

    /// <summary>Asks for the newest version and logs the service's message.</summary>
    public async Task VersionTask()
    {
        var reply = await GetTask<INewRoot>(Api.UpdateV, PageTimeoutSeconds).ConfigureAwait(false);
        Log.Debug(reply?.message ?? "");
    }

    /// <summary>Reads the special-mode switch.</summary>
    public async Task OnLvMode()
    {
        var reply = await GetTask<IDrakRoot>(Api.LvMode, PageTimeoutSeconds).ConfigureAwait(false);
        if (reply?.data?.info is not { } info)
            return;
        Flags.IsNewMode = info.can_withdraw;
        IsSetLvMode = true;
    }

    /// <summary>Asks for the service's advertisement unit identifiers and hands a good reply to the adapter.</summary>
    public async Task SetAdInfo()
    {
        var reply = await GetTask<IAdInfoRoot>(Api.AdInfo, PageTimeoutSeconds).ConfigureAwait(false);
        if (reply is { error_code: 200, data: { } data })
            Admob.Init(data);
    }

    /// <summary>Advances the time-outs of <see cref="GetTask{T}"/> by one frame of scaled game time. Call once a frame.</summary>
    public void Tick(float deltaSeconds)
    {
        PendingTimeout[] due;
        lock (timeouts)
        {
            timeouts.RemoveAll(static t => t.Finished);
            foreach (var t in timeouts)
                t.Left -= deltaSeconds;
            due = timeouts.Where(static t => t.Left <= 0).ToArray();
            timeouts.RemoveAll(static t => t.Left <= 0);
        }
        foreach (var t in due)
            if (!t.Finished)
                t.Expired!();
    }

    public void Dispose() => Client.Dispose();

    internal static bool TryMap<T>(string body, out T? record, out string problem)
        where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(body, Mapping);
            problem = record == null ? "no object" : "";
            return record != null;
        }
        catch (JsonException e)
        {
            record = null;
            problem = e.Message.Split('\n')[0];
            return false;
        }
    }

    static int ParseOrZero(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    void OnFrame(Action action)
    {
        if (FrameContext == null)
            action();
        else
            FrameContext.Post(static a => ((Action)a!)(), action);
    }

    /// <summary>Sends one request; never throws: a failure comes back as its error text.</summary>
    async Task<Outcome> Fetch(HttpMethod method, string url, HttpContent? content, CancellationToken cancel, bool binary = false)
    {
        try
        {
            using var message = new HttpRequestMessage(method, url) { Content = content };
            using var response = await Client.SendAsync(message, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new(null, null, $"{method} {url}: HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            if (binary)
                return new(null, await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false), null);
            return new(await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false), null, null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            return new(null, null, $"{method} {url}: {e.Message}");
        }
    }

    readonly record struct Outcome(string? Body, byte[]? Bytes, string? Error);

    sealed class PendingTimeout(float seconds)
    {
        public float Left = seconds;
        public volatile bool Finished;
        public Action? Expired;
    }
}

/// <summary>A downloaded picture, used whole, with its pivot at its centre.</summary>
public sealed record DownloadedImage(SKImage Image)
{
    public SKRectI Rect => new(0, 0, Image.Width, Image.Height);

    public System.Numerics.Vector2 Pivot => new(0.5f, 0.5f);
}
