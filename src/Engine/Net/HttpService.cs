/*
 * Turns each GET into an HttpRequest over one shared client that lives until Dispose; memory
 * requests go without a file system, while downloads first have their path resolved by the app
 * files.
 */
namespace Tavern.Engine;

/// <summary>The web client over <see cref="HttpClient"/>; downloads write through the app files.</summary>
public sealed class HttpService : IHttpService, IDisposable
{
    private readonly HttpClient m_Client;
    private readonly IAppFiles m_Files;

    public HttpService(IAppFiles files, HttpMessageHandler? handler = null)
    {
        m_Files = files;
        // The client owns its handler, one passed in included, so disposing this service disposes
        // that handler too.
        m_Client = new HttpClient(handler ?? new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(30) }, disposeHandler: true)
        {
            // Each request carries its own time-out; a download has none unless asked.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    public HttpRequest Get(string url, TimeSpan timeout, long? maxBytes = null)
        => HttpRequest.Start(m_Client, url, timeout, filePath: null, expectedSize: 0, maxBytes, fileSystem: null);

    public HttpRequest Download(string url, string filePath, long expectedSize = 0, TimeSpan? timeout = null, long? maxBytes = null)
    {
        // A null target yields a request that is already done with a File error, so callers poll a
        // refusal like other failures.
        var target = m_Files.Resolve(filePath, forWrite: true);
        return target is null
            ? HttpRequest.Failed(url, filePath, HttpErrorKind.File, $"Refused target path {filePath}")
            : HttpRequest.Start(m_Client, url, timeout, target, expectedSize, maxBytes, m_Files.FileSystem);
    }

    public void Dispose() => m_Client.Dispose();
}
