using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavern.Engine.Tests;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port. Each route writes its raw answer to the
/// connection; an unknown path gets 404. Every connection serves one request and is closed.
/// Routes that hold a body back wait on a gate the test opens.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Dictionary<string, Func<Stream, CancellationToken, Task>> m_Routes = new(StringComparer.Ordinal);
    private readonly object m_Lock = new();

    public LoopbackServer()
    {
        m_Listener.Start();
        Port = ((IPEndPoint)m_Listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Route(string path, Func<Stream, CancellationToken, Task> answer)
    {
        lock (m_Lock) m_Routes[path] = answer;
    }

    /// <summary>Answers 200 with the body, its length sent unless <paramref name="sendLength"/> is false.</summary>
    public void Body(string path, byte[] body, bool sendLength = true)
        => Route(path, (stream, token) => WriteAsync(stream, Head(200, "OK", sendLength ? body.Length : null), body, token));

    /// <summary>Sends the first <paramref name="before"/> bytes, waits for the gate, then sends the rest.</summary>
    public SemaphoreSlim HeldBody(string path, byte[] body, int before, bool sendLength = true)
    {
        var gate = new SemaphoreSlim(0);
        Route(path, async (stream, token) =>
        {
            await WriteAsync(stream, Head(200, "OK", sendLength ? body.Length : null), body[..before], token);
            await gate.WaitAsync(token);
            await stream.WriteAsync(body.AsMemory(before), token);
        });
        return gate;
    }

    /// <summary>Promises the whole body but closes the connection after the first <paramref name="sent"/> bytes.</summary>
    public void CutBody(string path, byte[] body, int sent)
        => Route(path, (stream, token) => WriteAsync(stream, Head(200, "OK", body.Length), body[..sent], token));

    /// <summary>Reads the request and never answers.</summary>
    public void Silent(string path) => Route(path, (_, token) => Task.Delay(Timeout.Infinite, token));

    /// <summary>A port on which nothing listens.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public static string Head(int status, string reason, long? length)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {reason}\r\nConnection: close\r\n");
        if (length is long n) head.Append($"Content-Length: {n}\r\n");
        return head.Append("\r\n").ToString();
    }

    public static async Task WriteAsync(Stream stream, string head, byte[] body, CancellationToken token)
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(body, token);
        await stream.FlushAsync(token);
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await m_Listener.AcceptTcpClientAsync(m_Stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            try
            {
                var path = await ReadRequestPath(stream, m_Stop.Token);
                Func<Stream, CancellationToken, Task>? answer;
                lock (m_Lock) m_Routes.TryGetValue(path, out answer);
                if (answer is null) await WriteAsync(stream, Head(404, "Not Found", 9), "not found"u8.ToArray(), m_Stop.Token);
                else await answer(stream, m_Stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException) { }
        }
    }

    private static async Task<string> ReadRequestPath(Stream stream, CancellationToken token)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one, token) == 0) break;
            head.Append((char)one[0]);
        }
        var parts = head.ToString().Split(' ');
        return parts.Length > 1 ? parts[1] : "/";
    }
}
