namespace Tavern.TestSupport;

/// <summary>
/// The real web client over real loopback sockets, held to the frames: a request made during a frame is
/// sent only once that frame has ended, and before the next frame starts it has finished (or, for an
/// answer the server stalls, received the half the server sends). So the game sees every request done
/// exactly one frame after it made it, however loaded the machine; only the wait for the sockets takes
/// real time, and that wait is bounded.
/// </summary>
public sealed class SettlingHttp : IHttpService, IDisposable
{
    public sealed class Tracked
    {
        public required HttpRequest request;
        public required string fileName;
        public required int frameMade;
        public int frameDone = -1;
    }

    /// <summary>Lets requests through only between frames.</summary>
    private sealed class FrameGate : DelegatingHandler
    {
        private TaskCompletionSource m_Open = NewClosed();

        public FrameGate() : base(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(30) }) { }

        private static TaskCompletionSource NewClosed() => new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Open() => Volatile.Read(ref m_Open).TrySetResult();

        public void Close()
        {
            if (Volatile.Read(ref m_Open).Task.IsCompleted) Volatile.Write(ref m_Open, NewClosed());
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            await Volatile.Read(ref m_Open).Task.WaitAsync(token).ConfigureAwait(false);
            return await base.SendAsync(request, token).ConfigureAwait(false);
        }
    }

    private static readonly TimeSpan s_MaxWait = TimeSpan.FromSeconds(30);

    private readonly FrameGate m_Gate = new();
    private readonly HttpService m_Inner;
    private readonly Func<int> m_Frame;
    private readonly HashSet<string> m_Stalled = new();
    private readonly object m_Lock = new();

    public readonly List<Tracked> made = new();

    public SettlingHttp(IAppFiles files, Func<int> frame)
    {
        m_Inner = new HttpService(files, m_Gate);
        m_Frame = frame;
    }

    /// <summary>The server reports a stall of this file: its open request is settled once the sent half is in.</summary>
    public void OnStalled(string fileName)
    {
        lock (m_Lock) m_Stalled.Add(fileName);
    }

    public HttpRequest Get(string url, TimeSpan timeout, long? maxBytes = null) => Track(m_Inner.Get(url, timeout, maxBytes));

    public HttpRequest Download(string url, string filePath, long expectedSize = 0, TimeSpan? timeout = null, long? maxBytes = null)
        => Track(m_Inner.Download(url, filePath, expectedSize, timeout, maxBytes));

    private HttpRequest Track(HttpRequest request)
    {
        string file = request.Url[(request.Url.LastIndexOf('/') + 1)..];
        lock (m_Lock) m_Stalled.Remove(file);
        made.Add(new Tracked { request = request, fileName = file, frameMade = m_Frame() });
        return request;
    }

    public IEnumerable<Tracked> For(string fileName) => made.Where(t => t.fileName == fileName);

    /// <summary>Called after each frame: lets the frame's requests go and waits, bounded, until each open one has settled.</summary>
    public void Settle()
    {
        // with every request settled nobody waits at the gate: a frame without requests costs nothing
        int open = made.FindIndex(static t => t.frameDone < 0);
        if (open < 0) return;
        m_Gate.Open();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = open; i < made.Count; i++)
        {
            var t = made[i];
            if (t.frameDone >= 0) continue;
            var r = t.request;
            var left = s_MaxWait - System.Diagnostics.Stopwatch.GetElapsedTime(start);
            if (!WaitSettled(t, left > TimeSpan.Zero ? left : TimeSpan.Zero))
                throw new TimeoutException($"the request for {t.fileName} (made on frame {t.frameMade}) did not settle within {s_MaxWait.TotalSeconds} s: "
                    + $"{r.BytesReceived} bytes in, server stall {(IsStalled(t.fileName) ? "reported" : "not reported")}");
            if (r.IsDone) t.frameDone = m_Frame();
        }
        m_Gate.Close();
    }

    private bool WaitSettled(Tracked t, TimeSpan limit) => SpinWait.SpinUntil(() => t.request.IsDone || StallReached(t), limit);

    // A stalled answer sends the first half of the file and then waits until the client gives up.
    private bool StallReached(Tracked t) => IsStalled(t.fileName) && t.request.BytesReceived >= t.request.ExpectedSize / 2;

    private bool IsStalled(string fileName)
    {
        lock (m_Lock) return m_Stalled.Contains(fileName);
    }

    public void Dispose() => m_Inner.Dispose();
}
