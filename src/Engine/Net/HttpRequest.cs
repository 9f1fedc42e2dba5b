using System.Text;

namespace Tavern.Engine;

/// <summary>
/// One web request, polled from the main thread. The background work writes its results and
/// raises <see cref="IsDone"/> last, so everything read after seeing it done is final.
/// Disposing it discards the request: a running one is aborted and its partial file removed.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    private static readonly float s_BelowOne = MathF.BitDecrement(1f);

    private readonly IFileSystem? m_FileSystem;
    private readonly CancellationTokenSource m_Discard = new();
    private Task m_Work = Task.CompletedTask;
    private long m_Received;
    private long m_Length = -1;
    private int m_StatusCode;
    private volatile bool m_Done;
    private HttpErrorKind m_Error;
    private string m_ErrorMessage = "";
    private byte[]? m_Bytes;
    private bool m_Disposed;
    private bool m_InFileCall;

    private HttpRequest(string url, string? filePath, long expectedSize, long? maxBytes, IFileSystem? fileSystem)
    {
        Url = url;
        FilePath = filePath;
        ExpectedSize = expectedSize;
        MaxBytes = maxBytes;
        m_FileSystem = fileSystem;
    }

    public string Url { get; }

    /// <summary>The full path of the target file of a download; none for a request into memory.</summary>
    public string? FilePath { get; }

    /// <summary>The size progress is measured against when the server sends no length.</summary>
    public long ExpectedSize { get; }

    /// <summary>The most body bytes the request takes; none for no bound.</summary>
    public long? MaxBytes { get; }

    public bool IsDone => m_Done;

    /// <summary>The body bytes received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref m_Received);

    /// <summary>The status the server answered with; 0 until it has answered, and without an answer.</summary>
    public int StatusCode => Volatile.Read(ref m_StatusCode);

    /// <summary>
    /// 0 to 1 with the bytes received, against the length the server sent or else the expected size.
    /// It reaches 1 only when the request succeeded and a download's file is complete and closed.
    /// </summary>
    public float Progress
    {
        get
        {
            if (m_Done && m_Error == HttpErrorKind.None) return 1f;
            long length = Interlocked.Read(ref m_Length);
            long total = length > 0 ? length : ExpectedSize;
            if (total <= 0) return 0f;
            return MathF.Min((float)((double)BytesReceived / total), s_BelowOne);
        }
    }

    /// <summary>None until done.</summary>
    public HttpErrorKind Error => m_Done ? m_Error : HttpErrorKind.None;

    public bool IsHttpError => Error == HttpErrorKind.Http;

    /// <summary>Every failure but an HTTP status: no connection, a time-out, a file that could not be written, a body too long.</summary>
    public bool IsNetworkError => Error is HttpErrorKind.Network or HttpErrorKind.Timeout or HttpErrorKind.File or HttpErrorKind.TooLarge;

    public string ErrorMessage => m_Done ? m_ErrorMessage : "";

    /// <summary>The body of a successful request into memory; none otherwise.</summary>
    public byte[]? Bytes => m_Done && m_Error == HttpErrorKind.None ? m_Bytes : null;

    /// <summary>The body as UTF-8 text, a byte-order mark kept as a character.</summary>
    public string? Text => Bytes is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    private string? PartialPath => FilePath is null ? null : FilePath + ".part";

    internal static HttpRequest Start(HttpClient client, string url, TimeSpan? timeout, string? filePath, long expectedSize, long? maxBytes,
        IFileSystem? fileSystem)
    {
        var request = new HttpRequest(url, filePath, expectedSize, maxBytes, fileSystem);
        request.m_Work = Task.Run(() => request.RunAsync(client, timeout));
        return request;
    }

    internal static HttpRequest Failed(string url, string? filePath, HttpErrorKind error, string message)
    {
        var request = new HttpRequest(url, filePath, 0, null, null);
        request.Finish(error, message);
        return request;
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        if (!m_Done)
        {
            m_Discard.Cancel();
            // The abort is prompt; waiting for it means the partial file is gone when this returns.
            try { m_Work.Wait(TimeSpan.FromSeconds(5)); }
            catch (AggregateException) { }
            DeletePartialFile();
        }
        if (m_Work.IsCompleted) m_Discard.Dispose();
    }

    private async Task RunAsync(HttpClient client, TimeSpan? timeout)
    {
        var (error, message) = await TransferAsync(client, timeout).ConfigureAwait(false);
        // The partial file goes before the request reads as done, so a finished failure leaves no file.
        if (error != HttpErrorKind.None) DeletePartialFile();
        Finish(error, message);
    }

    private async Task<(HttpErrorKind, string)> TransferAsync(HttpClient client, TimeSpan? timeout)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(m_Discard.Token);
        if (timeout is { } span && span > TimeSpan.Zero && span != System.Threading.Timeout.InfiniteTimeSpan) limit.CancelAfter(span);
        var token = limit.Token;
        try
        {
            using var response = await client.GetAsync(Url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            Volatile.Write(ref m_StatusCode, (int)response.StatusCode);
            if (!response.IsSuccessStatusCode)
                return (HttpErrorKind.Http, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength is long length)
            {
                if (length > MaxBytes) return TooLarge();
                Interlocked.Exchange(ref m_Length, length);
            }

            await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            if (PartialPath is { } partial)
            {
                if (!await WriteFileAsync(body, partial, token).ConfigureAwait(false)) return TooLarge();
            }
            else
            {
                m_Bytes = await ReadMemoryAsync(body, token).ConfigureAwait(false);
                if (m_Bytes is null) return TooLarge();
            }
            return (HttpErrorKind.None, "");
        }
        catch (OperationCanceledException)
        {
            return m_Discard.IsCancellationRequested ? (HttpErrorKind.Aborted, "Discarded") : (HttpErrorKind.Timeout, "Request timed out");
        }
        catch (Exception e) when (m_InFileCall && AtomicFile.IsFileFault(e))
        {
            return (HttpErrorKind.File, $"Cannot write {FilePath}: {e.Message}");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or UriFormatException or NotSupportedException)
        {
            return (HttpErrorKind.Network, e.Message);
        }
    }

    private (HttpErrorKind, string) TooLarge() => (HttpErrorKind.TooLarge, $"The body is longer than {MaxBytes} bytes");

    // False when the body ran past the bound (the partial file is then removed by the caller).
    private async Task<bool> WriteFileAsync(Stream body, string partial, CancellationToken token)
    {
        var fs = m_FileSystem!;
        m_InFileCall = true;
        var folder = Path.GetDirectoryName(partial);
        if (!string.IsNullOrEmpty(folder) && !fs.DirectoryExists(folder)) fs.CreateDirectory(folder);
        await using (var file = fs.OpenWrite(partial))
        {
            m_InFileCall = false;
            if (!await CopyAsync(body, file, token).ConfigureAwait(false)) return false;
            m_InFileCall = true;
            await file.FlushAsync(token).ConfigureAwait(false);
        }
        fs.Move(partial, FilePath!, overwrite: true);
        m_InFileCall = false;
        return true;
    }

    private async Task<byte[]?> ReadMemoryAsync(Stream body, CancellationToken token)
    {
        using var memory = new MemoryStream();
        return await CopyAsync(body, memory, token).ConfigureAwait(false) ? memory.ToArray() : null;
    }

    // False, with nothing of the excess written, once the body runs past the bound.
    private async Task<bool> CopyAsync(Stream body, Stream sink, CancellationToken token)
    {
        var buffer = new byte[81920];
        while (true)
        {
            int read = await body.ReadAsync(buffer, token).ConfigureAwait(false);
            if (read == 0) return true;
            if (Interlocked.Read(ref m_Received) + read > MaxBytes) return false;
            m_InFileCall = true;
            await sink.WriteAsync(buffer.AsMemory(0, read), token).ConfigureAwait(false);
            m_InFileCall = false;
            Interlocked.Add(ref m_Received, read);
        }
    }

    private void Finish(HttpErrorKind error, string message)
    {
        if (m_Done) return;
        m_Error = error;
        m_ErrorMessage = message;
        m_Done = true;
    }

    private void DeletePartialFile()
    {
        if (PartialPath is not { } partial || m_FileSystem is null) return;
        try
        {
            if (m_FileSystem.FileExists(partial)) m_FileSystem.Delete(partial);
        }
        catch (Exception e) when (AtomicFile.IsFileFault(e)) { }
    }
}
