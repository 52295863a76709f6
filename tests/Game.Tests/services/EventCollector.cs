/*
 * Listens on a free loopback port and answers posted event batches in a background loop, one
 * request at a time. The constructor starts the loop, which reads a body, records its event names
 * under the lock on batches and then sends the status. Requests and AcceptedNames take the same
 * lock when the test thread reads the results. Dispose closes the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Game.Tests.Services;

/// <summary>An HTTP endpoint on 127.0.0.1 that takes posted event batches and answers with the status the test sets.</summary>
internal sealed class EventCollector : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly List<List<string>> batches = new();
    /// <summary>
    /// Written by the test thread and read by the serving loop, hence volatile.
    /// </summary>
    private volatile int status = 200;

    public EventCollector()
    {
        int port = FreePort();
        Url = $"http://127.0.0.1:{port}/events/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>The status every request is answered with from now on.</summary>
    public int Status { set => status = value; }

    public int Requests { get { lock (batches) return batches.Count; } }

    /// <summary>The names of the events of each batch that was answered with success.</summary>
    public List<List<string>> Accepted { get; } = new();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw one of these, which is the normal
            // end of the loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            using var reader = new StreamReader(context.Request.InputStream);
            string body = await reader.ReadToEndAsync();
            using JsonDocument doc = JsonDocument.Parse(body);
            List<string> names = doc.RootElement.GetProperty("events").EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToList();
            // Read once, so that what is recorded and what is sent agree even if the test changes
            // the status in between.
            int answer = status;
            lock (batches)
            {
                // Recorded before the answer leaves, so a client that has its answer is already
                // counted.
                batches.Add(names);
                if (answer is >= 200 and < 300) Accepted.Add(names);
            }
            context.Response.StatusCode = answer;
            context.Response.Close();
        }
    }

    public List<string> AcceptedNames() { lock (batches) return Accepted.SelectMany(b => b).ToList(); }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; the probe must stop before the listener can
        // bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();
}
