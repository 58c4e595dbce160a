using System.Net;
using System.Text;
using System.Text.Json;
using System.Web;

namespace Halfsies.Services;

/// <summary>
/// Answers the service's pages inside the program, for a deployment that names no service: the switches keep their
/// defaults, nothing is newer, no unit is served, and feedback is appended to a file in the data folder. Requests to
/// any other address go to <see cref="Online"/>, or fail when there is none, so that no socket is opened by accident.
/// </summary>
public sealed class OfflineApiHandler(SizeCappedFile feedback, TimeProvider time) : HttpMessageHandler
{
    /// <summary>The address the built-in pages answer at; the reserved top-level name never resolves.</summary>
    public const string Root = "http://service.halfsies.invalid/";

    /// <summary>The most the feedback file holds before it is moved aside.</summary>
    public const long FeedbackFileBytes = 256 * 1024;

    /// <summary>
    /// The largest reply read, in bytes: the service's pages are small, and a server that streams without end must not fill the memory.
    /// </summary>
    public const long MaxReplyBytes = 4 << 20;

    /// <summary>
    /// Wall seconds a request to the service may take before it fails: the loading screen waits for some replies, and a server
    /// that never answers must not hold it longer than an unreachable network would.
    /// </summary>
    public const double RequestTimeoutSeconds = 10;

    /// <summary>Where requests to a configured service go.</summary>
    public HttpMessageInvoker? Online { get; init; }

    /// <summary>The client for a deployment: built-in pages for every address it leaves empty.</summary>
    public static HttpClient ClientFor(DeploymentSettings settings, string dataDir, TimeProvider time)
    {
        bool online = settings.ApiRoot.Length > 0 || settings.FeedbackRoot.Length > 0;
        var handler = new OfflineApiHandler(new SizeCappedFile(Path.Combine(dataDir, "feedback.jsonl"), FeedbackFileBytes), time)
        {
            Online = online ? new HttpMessageInvoker(new SocketsHttpHandler()) : null,
        };
        return new HttpClient(handler)
        {
            MaxResponseContentBufferSize = MaxReplyBytes,
            Timeout = TimeSpan.FromSeconds(RequestTimeoutSeconds),
        };
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var uri = request.RequestUri!;
        if (!uri.AbsoluteUri.StartsWith(Root, StringComparison.OrdinalIgnoreCase))
        {
            if (Online == null)
                throw new HttpRequestException($"no service is configured for {uri.Host}");
            return await Online.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        var query = HttpUtility.ParseQueryString(uri.Query);
        string page = uri.AbsolutePath.TrimStart('/');
        object? reply = page switch
        {
            "qd.php" => new
            {
                error_code = 200,
                message = "ok",
                data = new
                {
                    time = ServiceFlags.DefaultAdIntervalSeconds,
                    index = false,
                    exit = false,
                    clearance = true,
                },
            },
            "open.php" or "xgl.php" => new
            {
                error_code = 200,
                message = "ok",
                data = new { info = new { can_withdraw = false } },
            },
            "news.php" => new
            {
                error_code = 200,
                message = "ok",
                data = new { info = new { can_withdraw = false, version = query["version"] ?? "" } },
            },
            "advertisement.php" => new
            {
                error_code = 200,
                message = "ok",
                data = new
                {
                    openAd = Array.Empty<string>(),
                    interstAd = Array.Empty<string>(),
                    nativeAd = Array.Empty<string>(),
                    bannerAd = Array.Empty<string>(),
                    rewardAd = Array.Empty<string>(),
                },
            },
            "index.php" when query["act"] == "feedback" && request.Method == HttpMethod.Post => await Feedback(
                    request,
                    query,
                    cancellationToken
                )
                .ConfigureAwait(false),
            _ => null,
        };
        if (reply == null)
            return new HttpResponseMessage(HttpStatusCode.NotFound) { RequestMessage = request };
        return new HttpResponseMessage(HttpStatusCode.OK)
        {
            RequestMessage = request,
            Content = new StringContent(JsonSerializer.Serialize(reply), Encoding.UTF8, "application/json"),
        };
    }

    async Task<object> Feedback(
        HttpRequestMessage request,
        System.Collections.Specialized.NameValueCollection query,
        CancellationToken cancel
    )
    {
        var body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        var form = HttpUtility.ParseQueryString(body);
        feedback.Append(
            JsonSerializer.Serialize(
                new
                {
                    time = time.GetUtcNow().ToString("O"),
                    version = query["version"] ?? "",
                    phone_model = query["phone_model"] ?? "",
                    question = form["question"] ?? "",
                }
            )
        );
        return new
        {
            error_code = 200,
            message = "ok",
            data = Array.Empty<string>(),
        };
    }
}
