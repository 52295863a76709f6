using System.Net;
using System.Text;
using Engine;

/// <summary>
/// Sends the events of an <see cref="EventOutbox"/> to an HTTP endpoint in batches: a JSON object
/// <c>{"events":[…]}</c> posted when <see cref="BatchSize"/> events wait or the oldest has waited
/// <see cref="FlushSeconds"/>. A failed send (no network, no answer, a server error) keeps the events and tries
/// again after 2, 4, 8 … up to <see cref="MaxRetrySeconds"/> seconds; a batch the server refuses as bad (4xx other than
/// 408 and 429) is dropped, since sending it again cannot succeed. Ticked on the main thread; the request runs on a
/// background task and its outcome comes back through <see cref="World.Post"/>. The endpoint is never logged.
/// </summary>
public sealed class EventUploader
{
    public const int BatchSize = 20;
    public const float FlushSeconds = 5f;
    public const float MaxRetrySeconds = 60f;
    private const int RequestTimeoutSeconds = 10;

    private static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly Uri endpoint;
    private readonly string label;
    private readonly EventOutbox outbox;
    private readonly World world;
    private float waitingSince = -1f;
    private float nextAttemptAt;
    private int failures;

    public EventUploader(Uri endpoint, EventOutbox outbox, string label)
    {
        this.endpoint = endpoint;
        this.outbox = outbox;
        this.label = label;
        world = World.Current;
        if (outbox.Count > 0) waitingSince = float.NegativeInfinity;
    }

    public bool InFlight { get; private set; }
    /// <summary>Failed sends in a row.</summary>
    public int Failures => failures;

    /// <summary>An http or https address, or null for anything else.</summary>
    public static Uri ParseEndpoint(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;

    /// <summary>Queues one event line for sending.</summary>
    public void Enqueue(string line)
    {
        outbox.Add(line);
        if (waitingSince < 0f) waitingSince = Now;
    }

    public void Tick()
    {
        if (InFlight || outbox.Count == 0) return;
        float now = Now;
        if (now < nextAttemptAt) return;
        if (outbox.Count < BatchSize && now - waitingSince < FlushSeconds) return;
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Failed("no network");
            return;
        }
        Send(outbox.Peek(BatchSize));
    }

    private static float Now => Time.realtimeSinceStartup;

    private void Send(IReadOnlyList<string> batch)
    {
        InFlight = true;
        string body = "{\"events\":[" + string.Join(",", batch) + "]}";
        int count = batch.Count;
        _ = Task.Run(async () =>
        {
            int code;
            try
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(RequestTimeoutSeconds));
                using var content = new StringContent(body, Encoding.UTF8, "application/json");
                using HttpResponseMessage response = await client.PostAsync(endpoint, content, timeout.Token).ConfigureAwait(false);
                code = (int)response.StatusCode;
            }
            // Whatever went wrong, the send must end; what the exception says may name the endpoint, so only its absence of an answer is kept.
            catch (Exception) { code = 0; }
            world.Post(() => Finished(count, code));
        });
    }

    private void Finished(int count, int code)
    {
        InFlight = false;
        if (code is >= 200 and < 300)
        {
            outbox.RemoveFirst(count);
            failures = 0;
            nextAttemptAt = 0f;
            waitingSince = outbox.Count > 0 ? Now : -1f;
            return;
        }
        if (code is >= 400 and < 500 && code != (int)HttpStatusCode.RequestTimeout && code != (int)HttpStatusCode.TooManyRequests)
        {
            Debug.LogError($"{label}: the server refused {count} events (HTTP {code}); they are dropped");
            outbox.RemoveFirst(count);
            waitingSince = outbox.Count > 0 ? Now : -1f;
            return;
        }
        Failed(code == 0 ? "no answer" : $"HTTP {code}");
    }

    private void Failed(string reason)
    {
        failures++;
        float wait = MathF.Min(MaxRetrySeconds, MathF.Pow(2f, MathF.Min(failures, 6)));
        nextAttemptAt = Now + wait;
        Debug.LogWarning($"{label}: sending {outbox.Count} events failed ({reason}); they are kept and tried again in {wait:0} s");
    }
}
