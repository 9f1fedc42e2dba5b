/*
 * Runs an in-process Kestrel server over one folder and lets its owner inject failures into the
 * answers. StartAsync binds the port and returns an instance with BaseAddress filled in; from then
 * on requests go through Handle, which records the path, resolves it to a file, takes at most one
 * queued fault and answers. Tests or callers may queue faults and read the record while requests
 * are being handled, so both lists are touched only under m_Lock. Disposal first releases stalled
 * answers, then stops the app.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Tavern.Loopback;

/// <summary>
/// Serves a folder of the server form over HTTP on 127.0.0.1, on a free port. It answers GET and HEAD
/// for files inside the folder only, and can be told to misbehave for a number of requests.
/// </summary>
public sealed class ContentServer : IAsyncDisposable, IDisposable
{
    private readonly WebApplication m_App;
    private readonly string m_Root;
    private readonly CancellationTokenSource m_Stopping = new();
    private readonly object m_Lock = new();
    /// <summary>
    /// Left stays at 1 or more: Misbehave refuses less, and TakeFault removes an entry on its last
    /// use.
    /// </summary>
    private readonly List<(ServerFault Fault, string? FileName, int Left)> m_Faults = new();
    private readonly List<string> m_Requests = new();
    private bool m_Disposed;

    private ContentServer(WebApplication app, string root)
    {
        m_App = app;
        m_Root = root;
    }

    /// <summary>The address of the served folder, without a trailing slash ("http://127.0.0.1:PORT").</summary>
    public string BaseAddress { get; private set; } = "";

    /// <summary>Raised with the file name when a stalled answer has sent its half and waits.</summary>
    public event Action<string>? Stalled;

    /// <summary>The request paths in the order they came.</summary>
    public IReadOnlyList<string> Requests
    {
        // Copies under the lock, so a caller can enumerate the result while new requests are still
        // being added.
        get { lock (m_Lock) return m_Requests.ToArray(); }
    }

    public static ContentServer Start(string folder) => StartAsync(folder).GetAwaiter().GetResult();

    public static async Task<ContentServer> StartAsync(string folder)
    {
        string root = Path.GetFullPath(folder);
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException("the folder to serve does not exist: " + root);

        // an empty builder reads no settings files or environment, so nothing outside can move the endpoint
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { Args = Array.Empty<string>(), ContentRootPath = AppContext.BaseDirectory });
        // Port 0 lets the system pick a free port, so the real number exists only once the app has
        // started.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        var server = new ContentServer(app, root);
        // The handler needs the instance, so the server is built before the start and gets its
        // address afterwards.
        app.Run(server.Handle);
        await app.StartAsync().ConfigureAwait(false);

        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.BaseAddress = address.TrimEnd('/');
        return server;
    }

    /// <summary>Misbehaves for the next <paramref name="times"/> requests of that file name (any file when none).</summary>
    public void Misbehave(ServerFault fault, int times, string? fileName = null)
    {
        if (times <= 0) throw new ArgumentOutOfRangeException(nameof(times), "a fault needs at least one request");
        lock (m_Lock) m_Faults.Add((fault, fileName, times));
    }

    /// <summary>How many requests asked for that file name.</summary>
    public int RequestCount(string fileName)
    {
        // The leading slash makes the whole last segment match: "/a/list.bin" counts for
        // "list.bin", "/mylist.bin" does not. Requests answered with 404 or 405 count too.
        lock (m_Lock) return m_Requests.Count(r => r.EndsWith("/" + fileName, StringComparison.Ordinal));
    }

    private ServerFault? TakeFault(string fileName)
    {
        lock (m_Lock)
        {
            // The earliest queued match wins. After Misbehave(NotFound, 2) and Misbehave(Stall, 1,
            // "a"), three requests for "a" get NotFound, NotFound, Stall.
            int i = m_Faults.FindIndex(f => f.FileName is null || f.FileName == fileName);
            if (i < 0) return null;
            var f = m_Faults[i];
            if (f.Left == 1) m_Faults.RemoveAt(i);
            else m_Faults[i] = (f.Fault, f.FileName, f.Left - 1);
            return f.Fault;
        }
    }

    private async Task Handle(HttpContext context)
    {
        var request = context.Request;
        var response = context.Response;
        string path = request.Path.Value ?? "";
        lock (m_Lock) m_Requests.Add(path);

        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }
        string? file = ServedPath.Resolve(m_Root, path);
        if (file is null || !File.Exists(file))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // Taken only once the file is known to exist, so a refused method or a missing file uses
        // up no fault.
        var fault = TakeFault(Path.GetFileName(file));
        if (fault is ServerFault.NotFound or ServerFault.ServerError)
        {
            response.StatusCode = fault == ServerFault.NotFound ? StatusCodes.Status404NotFound : StatusCodes.Status500InternalServerError;
            return;
        }

        byte[] body = await File.ReadAllBytesAsync(file, context.RequestAborted).ConfigureAwait(false);
        // Changes one byte of the copy in memory and keeps the length, so only a check of the
        // content can notice. An empty file goes out unchanged.
        if (fault == ServerFault.WrongChecksum && body.Length > 0) body[body.Length / 2] ^= 0x5A;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = "application/octet-stream";
        response.ContentLength = body.Length;
        // HEAD gets the full length without a body. It has already used up its fault, though a
        // stall or a cut has no effect here.
        if (HttpMethods.IsHead(request.Method)) return;

        if (fault is ServerFault.Stall or ServerFault.CutShort)
        {
            // The header promises the whole length but half is sent, rounded down: 2 bytes of 5.
            // The flush pushes them out before the abort or the Stalled event.
            await response.Body.WriteAsync(body.AsMemory(0, body.Length / 2), context.RequestAborted).ConfigureAwait(false);
            await response.Body.FlushAsync(context.RequestAborted).ConfigureAwait(false);
            if (fault == ServerFault.CutShort)
            {
                context.Abort();
                return;
            }
            Stalled?.Invoke(Path.GetFileName(file));
            // The wait ends when the client goes away or the server is disposed; without the
            // second token, stopping the app would be held up by this request.
            using var either = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, m_Stopping.Token);
            try { await Task.Delay(Timeout.Infinite, either.Token).ConfigureAwait(false); }
            catch (OperationCanceledException) { }
            context.Abort();
            return;
        }
        await response.Body.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        m_Stopping.Cancel();
        await m_App.StopAsync().ConfigureAwait(false);
        await m_App.DisposeAsync().ConfigureAwait(false);
        // Disposed last, since a handler may still read its token until the app has stopped.
        m_Stopping.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
