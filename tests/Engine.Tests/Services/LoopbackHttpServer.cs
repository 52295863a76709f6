using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Services;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 with a canned answer, so tests control every byte of the response
/// (or send none at all). Each connection reads one request and gets the answer, then is closed.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly byte[] answer;
    private readonly List<TcpClient> held = new();
    private int requests;

    /// <param name="answer">The raw response; null accepts connections and never answers.</param>
    public LoopbackHttpServer(string answer)
    {
        this.answer = answer is null ? null : Encoding.UTF8.GetBytes(answer);
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>A server that answers with this status, body and headers.</summary>
    public static LoopbackHttpServer Answering(int code, string reason, string body, params (string name, string value)[] headers) =>
        new(Response(code, reason, body, headers));

    public static string Response(int code, string reason, string body, params (string name, string value)[] headers)
    {
        var sb = new StringBuilder($"HTTP/1.1 {code} {reason}\r\n");
        foreach (var (name, value) in headers) sb.Append($"{name}: {value}\r\n");
        sb.Append($"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}");
        return sb.ToString();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
    public int Requests => Volatile.Read(ref requests);

    /// <summary>An address on 127.0.0.1 where nothing listens.</summary>
    public static string ClosedPortUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    private async Task AcceptLoop()
    {
        while (true)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(); }
            catch (Exception e) when (e is ObjectDisposedException or SocketException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            NetworkStream stream = client.GetStream();
            var seen = new StringBuilder();
            var buffer = new byte[4096];
            while (!seen.ToString().Contains("\r\n\r\n"))
            {
                int n = await stream.ReadAsync(buffer);
                if (n == 0) break;
                seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            Interlocked.Increment(ref requests);
            if (answer is null) { lock (held) held.Add(client); return; }
            await stream.WriteAsync(answer);
            client.Close();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException) { client.Close(); }
    }

    public void Dispose()
    {
        listener.Stop();
        lock (held) foreach (var c in held) c.Close();
    }
}
