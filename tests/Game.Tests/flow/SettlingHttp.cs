/// <summary>
/// The real web client, watched: it remembers every request with the frame it was made on, and after
/// each frame lets the sockets catch up, a bounded real-time wait until each open request has moved
/// (more bytes, or done) unless the server has said it stalls that file. So frames never race ahead of
/// the loopback server and game-time watchdogs see only the stalls the test asked for.
/// </summary>
public sealed class SettlingHttp : IHttpService, IDisposable
{
    public sealed class Tracked
    {
        public required HttpRequest request;
        public required string fileName;
        public required int frameMade;
        public int frameDone = -1;
        public long lastBytes;
    }

    private static readonly TimeSpan s_MaxWait = TimeSpan.FromSeconds(30);

    private readonly HttpService m_Inner;
    private readonly Func<int> m_Frame;
    private readonly HashSet<string> m_Stalled = new();
    private readonly object m_Lock = new();

    public readonly List<Tracked> made = new();

    public SettlingHttp(IAppFiles files, Func<int> frame)
    {
        m_Inner = new HttpService(files);
        m_Frame = frame;
    }

    /// <summary>The server reports a stall of this file: stop waiting on its open request.</summary>
    public void OnStalled(string fileName)
    {
        lock (m_Lock) m_Stalled.Add(fileName);
    }

    public HttpRequest Get(string url, TimeSpan timeout) => Track(m_Inner.Get(url, timeout));

    public HttpRequest Download(string url, string filePath, long expectedSize = 0, TimeSpan? timeout = null)
        => Track(m_Inner.Download(url, filePath, expectedSize, timeout));

    private HttpRequest Track(HttpRequest request)
    {
        string file = request.Url[(request.Url.LastIndexOf('/') + 1)..];
        lock (m_Lock) m_Stalled.Remove(file);
        made.Add(new Tracked { request = request, fileName = file, frameMade = m_Frame() });
        return request;
    }

    public IEnumerable<Tracked> For(string fileName) => made.Where(t => t.fileName == fileName);

    /// <summary>Called after each frame.</summary>
    public void Settle()
    {
        foreach (var t in made)
        {
            if (t.frameDone >= 0) continue;
            var r = t.request;
            bool moved = SpinWait.SpinUntil(() => r.IsDone || r.BytesReceived != t.lastBytes || IsStalled(t.fileName), s_MaxWait);
            if (!moved) throw new TimeoutException($"the request for {t.fileName} neither moved nor finished within {s_MaxWait.TotalSeconds} s");
            t.lastBytes = r.BytesReceived;
            if (r.IsDone) t.frameDone = m_Frame();
        }
    }

    private bool IsStalled(string fileName)
    {
        lock (m_Lock) return m_Stalled.Contains(fileName);
    }

    public void Dispose() => m_Inner.Dispose();
}
