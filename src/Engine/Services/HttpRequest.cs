using System.Net.Http.Headers;

namespace Engine;

/// <summary>How an HTTP request ended.</summary>
public enum HttpResult
{
    /// <summary>Not finished yet.</summary>
    InProgress = 0,
    /// <summary>An answer with a success status (2xx) arrived.</summary>
    Success = 1,
    /// <summary>No answer: the address was invalid, the host could not be reached, or the time-out passed.</summary>
    ConnectionError = 2,
    /// <summary>An answer arrived with an error status; <see cref="HttpRequest.text"/> and the headers hold it.</summary>
    ProtocolError = 3,
}

/// <summary>
/// An HTTP GET in flight. It runs on a background task; its outcome is handed to the main thread with
/// <see cref="World.Post"/>, so <see cref="isDone"/>, <see cref="result"/> and the rest change only at the start of
/// a frame. Yield it from a task to wait for it: <c>var r = HttpRequest.Get(url, 3); yield return r;</c>.
/// </summary>
public sealed class HttpRequest : CustomYieldInstruction
{
    private static readonly HttpClient client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    private static readonly IReadOnlyDictionary<string, string> noHeaders = new Dictionary<string, string>();
    private IReadOnlyDictionary<string, string> headers = noHeaders;

    private HttpRequest(string url, int timeoutSeconds) { this.url = url; timeout = timeoutSeconds; }

    /// <summary>The address asked for.</summary>
    public readonly string url;
    /// <summary>Seconds the request may take from start to the end of the body; 0 or less waits without limit.</summary>
    public readonly int timeout;

    /// <summary>True once the request has ended, whatever the outcome.</summary>
    public bool isDone { get; private set; }
    /// <summary>How it ended; <see cref="HttpResult.InProgress"/> until then.</summary>
    public HttpResult result { get; private set; }
    /// <summary>The HTTP status of the answer; 0 when none arrived.</summary>
    public long responseCode { get; private set; }
    /// <summary>The body of the answer as text; empty when none arrived.</summary>
    public string text { get; private set; } = "";
    /// <summary>Why the request failed; null on success.</summary>
    public string error { get; private set; }

    /// <summary>Raised on the main thread when the request ends.</summary>
    public event Action<HttpRequest> completed;

    /// <inheritdoc/>
    public override bool keepWaiting => !isDone;

    /// <summary>The value of a response header, its name matched without regard to case; null when absent.
    /// A header sent several times answers its values joined by ", ".</summary>
    public string GetResponseHeader(string name) => name is not null && headers.TryGetValue(name, out string v) ? v : null;

    /// <summary>Every response header (names matched without regard to case).</summary>
    public IReadOnlyDictionary<string, string> GetResponseHeaders() => headers;

    /// <summary>Starts a GET of <paramref name="url"/> (http or https) for the current world, giving up after
    /// <paramref name="timeoutSeconds"/> seconds (0 or less: no limit).</summary>
    public static HttpRequest Get(string url, int timeoutSeconds)
    {
        World world = World.Current;
        var request = new HttpRequest(url, timeoutSeconds);
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            world.Post(() => request.Finish(new Outcome(HttpResult.ConnectionError, 0, "", noHeaders, $"Invalid URL: {url}")));
            return request;
        }
        _ = Task.Run(async () =>
        {
            Outcome outcome = await Send(uri, timeoutSeconds).ConfigureAwait(false);
            world.Post(() => request.Finish(outcome));
        });
        return request;
    }

    private readonly record struct Outcome(HttpResult Result, long Code, string Text, IReadOnlyDictionary<string, string> Headers, string Error);

    private static async Task<Outcome> Send(Uri uri, int timeoutSeconds)
    {
        using var cts = timeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)) : new CancellationTokenSource();
        try
        {
            using HttpResponseMessage response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            Collect(response.Headers, headers);
            Collect(response.Content.Headers, headers);
            return response.IsSuccessStatusCode
                ? new Outcome(HttpResult.Success, code, body, headers, null)
                : new Outcome(HttpResult.ProtocolError, code, body, headers, $"HTTP/{response.Version} {code} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return new Outcome(HttpResult.ConnectionError, 0, "", noHeaders, "Request timeout");
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must end so that its waiters go on.
            return new Outcome(HttpResult.ConnectionError, 0, "", noHeaders, "Cannot connect to destination host: " + e.Message);
        }
    }

    private static void Collect(HttpHeaders from, Dictionary<string, string> into)
    {
        foreach (var (name, values) in from)
            into[name] = into.TryGetValue(name, out string had) ? had + ", " + string.Join(", ", values) : string.Join(", ", values);
    }

    private void Finish(Outcome o)
    {
        result = o.Result;
        responseCode = o.Code;
        text = o.Text ?? "";
        headers = o.Headers ?? noHeaders;
        error = o.Error;
        isDone = true;
        completed?.Invoke(this);
    }
}
