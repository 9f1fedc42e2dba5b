/*
 * Exercises HttpService over real loopback connections: bodies read into memory, downloads into
 * files, progress, time limits, size bounds and the kinds of failure. A typical test registers a
 * route on the server, starts a request, waits for IsDone, then inspects the request and the
 * temporary folder. The route has to be registered before the request starts, because an unknown
 * path is answered with 404. Tests that look at a half-finished transfer hold the body back with a
 * gate. xUnit makes a new instance for each test case, so server, folder and service are not
 * shared between cases.
 */
using System.Text;

namespace Tavern.Engine.Tests;

public sealed class HttpServiceTests : IDisposable
{
    private readonly LoopbackServer m_Server = new();
    private readonly TempFolder m_Folder = new();
    private readonly HttpService m_Http;
    private readonly LogCapture m_Log = new();

    public HttpServiceTests()
    {
        m_Http = new HttpService(new AppFiles(m_Folder.Path, ""));
    }

    /// <summary>
    /// The service goes first, while the server and folder its requests use still exist; the folder
    /// goes last, once nothing here should be writing into it.
    /// </summary>
    public void Dispose()
    {
        m_Http.Dispose();
        m_Server.Dispose();
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    /// <summary>
    /// Values step by 7 and wrap at 256: 3, 10, 17, and index 37 gives 262, kept as 6. The sequence
    /// repeats only after 256 bytes, so a lost or shifted piece shows in a comparison unless it is
    /// off by a multiple of 256.
    /// </summary>
    private static byte[] Pattern(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 7 + 3)).ToArray();

    private static void WaitDone(HttpRequest request) => Poll.Until(() => request.IsDone, $"{request.Url} to finish");

    [Fact]
    public void A_body_is_read_into_memory()
    {
        // The leading mark becomes three bytes in UTF-8, so the body is 18 bytes for 16
        // characters.
        var body = Encoding.UTF8.GetBytes("\uFEFF{\"version\":123}");
        m_Server.Body("/123/list.asset", body);

        using var request = m_Http.Get(m_Server.Url("/123/list.asset"), TimeSpan.FromSeconds(60));
        WaitDone(request);

        Assert.Equal(HttpErrorKind.None, request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal(body, request.Bytes);
        Assert.Equal(body.Length, request.BytesReceived);
        Assert.Equal(1f, request.Progress);
        // The three leading bytes stay part of the body; the reader skips them itself.
        Assert.Equal(0xEF, request.Bytes![0]);
        // The comparison is ordinal, so the invisible mark has to be present in Text as well.
        Assert.Equal("\uFEFF{\"version\":123}", request.Text);
    }

    /// <summary>
    /// Both rows pause at a quarter but take the total from different places: 1024 of 4096 from the
    /// length the server sends, 1000 of 4000 from the expected size when no length is sent.
    /// </summary>
    [Theory]
    [InlineData(true, 4096, 1024, 0)]
    [InlineData(false, 4000, 1000, 4000)]
    public void A_download_reports_progress_with_the_bytes_and_writes_the_file_only_when_complete(
        bool sendLength, int size, int held, long expectedSize)
    {
        var body = Pattern(size);
        var gate = m_Server.HeldBody("/123/ab12.asset", body, held, sendLength);
        var target = m_Folder.Combine("data", "ab12.asset");

        using var request = m_Http.Download(m_Server.Url("/123/ab12.asset"), target, expectedSize);
        // The bytes may arrive in several reads, so the test polls. The server then waits at the
        // gate, which makes the exact count below stable.
        Poll.Until(() => request.BytesReceived >= held, "the first part of the body");

        Assert.False(request.IsDone);
        Assert.Equal(held, request.BytesReceived);
        Assert.Equal(0.25f, request.Progress);
        Assert.False(File.Exists(target));

        gate.Release();
        WaitDone(request);
        Assert.Equal(HttpErrorKind.None, request.Error);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(size, request.BytesReceived);
        Assert.Null(request.Bytes);
        Assert.Equal(body, File.ReadAllBytes(target));
        // Being the only name in the folder, the target also proves that no partial file was left
        // beside it.
        Assert.Equal(["ab12.asset"], m_Folder.FileNames("data"));
    }

    [Fact]
    public void Without_a_length_or_an_expected_size_progress_stays_at_zero_until_the_end()
    {
        var gate = m_Server.HeldBody("/x.asset", Pattern(300), 100, sendLength: false);
        var target = m_Folder.Combine("x.asset");
        using var request = m_Http.Download(m_Server.Url("/x.asset"), target);
        Poll.Until(() => request.BytesReceived >= 100, "the first part of the body");
        // With no total from either side there is nothing to divide the 100 bytes by, so progress
        // stays at 0 rather than guessing.
        Assert.Equal(0f, request.Progress);
        gate.Release();
        WaitDone(request);
        Assert.Equal(1f, request.Progress);
    }

    [Fact]
    public void A_body_longer_than_the_expected_size_never_shows_progress_1_before_it_ends()
    {
        var gate = m_Server.HeldBody("/x.asset", Pattern(300), 200, sendLength: false);
        using var request = m_Http.Download(m_Server.Url("/x.asset"), m_Folder.Combine("x.asset"), expectedSize: 100);
        Poll.Until(() => request.BytesReceived >= 200, "the first part of the body");
        // 200 bytes against an expected 100 would be a ratio of 2, so progress has to be held
        // below 1. The expected size is only a hint for progress, not a bound: the transfer still
        // completes.
        Assert.True(request.Progress < 1f);
        gate.Release();
        WaitDone(request);
        Assert.Equal(1f, request.Progress);
    }

    [Fact]
    public void A_new_download_replaces_the_file_there()
    {
        var target = m_Folder.Combine("x.asset");
        // The old file is much longer than the new body, so writing over it without dropping the
        // old content would leave a tail and fail the comparison.
        File.WriteAllBytes(target, Pattern(5000));
        m_Server.Body("/x.asset", Pattern(10));
        using var request = m_Http.Download(m_Server.Url("/x.asset"), target);
        WaitDone(request);
        Assert.Equal(Pattern(10), File.ReadAllBytes(target));
    }

    [Fact]
    public void A_discarded_download_is_aborted_and_leaves_no_file()
    {
        // The gate is not kept or released, so the transfer is certain to be unfinished when the
        // request is discarded.
        m_Server.HeldBody("/big.asset", Pattern(10000), 100);
        var target = m_Folder.Combine("data", "big.asset");

        var request = m_Http.Download(m_Server.Url("/big.asset"), target, 10000);
        Poll.Until(() => request.BytesReceived >= 100, "the first part of the body");
        request.Dispose();

        // Nothing waits between Dispose and this check, so the cleanup must be complete by the
        // time Dispose returns.
        Assert.Empty(m_Folder.FileNames("data"));
    }

    [Fact]
    public void Discarding_a_finished_download_keeps_its_file()
    {
        m_Server.Body("/x.asset", Pattern(64));
        var target = m_Folder.Combine("x.asset");
        var request = m_Http.Download(m_Server.Url("/x.asset"), target);
        WaitDone(request);
        // Dispose removes what an unfinished download wrote, but after completion the file belongs
        // to the caller.
        request.Dispose();
        Assert.Equal(Pattern(64), File.ReadAllBytes(target));
    }

    [Theory]
    [InlineData(false, HttpErrorKind.Http, 404)]
    [InlineData(true, HttpErrorKind.Network, 0)]
    public void A_missing_file_and_a_refused_connection_are_told_apart(bool refused, HttpErrorKind expected, int status)
    {
        // The unknown path yields a real 404 answer, while the closed port yields no answer at
        // all, hence status 0.
        var url = refused ? $"http://127.0.0.1:{LoopbackServer.ClosedPort()}/list.asset" : m_Server.Url("/no-such.asset");
        var target = m_Folder.Combine("list.asset");

        using var memory = m_Http.Get(url, TimeSpan.FromSeconds(60));
        using var download = m_Http.Download(url, target);
        foreach (var request in new[] { memory, download })
        {
            WaitDone(request);
            Assert.Equal(expected, request.Error);
            Assert.Equal(status, request.StatusCode);
            Assert.Equal(!refused, request.IsHttpError);
            Assert.Equal(refused, request.IsNetworkError);
            Assert.True(request.Progress < 1f);
            Assert.Null(request.Bytes);
            Assert.NotEqual("", request.ErrorMessage);
        }
        // The 404 answer carries a short body of its own, which must not end up in the target
        // file.
        Assert.Empty(m_Folder.FileNames());
    }

    [Fact]
    public void A_connection_lost_in_the_middle_of_a_body_is_a_network_error_and_leaves_no_file()
    {
        m_Server.CutBody("/x.asset", Pattern(1000), 100);
        using var request = m_Http.Download(m_Server.Url("/x.asset"), m_Folder.Combine("x.asset"));
        WaitDone(request);
        Assert.Equal(HttpErrorKind.Network, request.Error);
        // The status line arrived before the connection was cut after 100 of 1000 promised bytes,
        // so the status reads 200 although the request failed. Callers must check Error, not the
        // status alone.
        Assert.Equal(200, request.StatusCode);
        Assert.True(request.Progress < 1f);
        Assert.Empty(m_Folder.FileNames());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_with_no_answer_times_out(bool download)
    {
        m_Server.Silent("/slow");
        var timeout = TimeSpan.FromMilliseconds(200);
        using var request = download
            ? m_Http.Download(m_Server.Url("/slow"), m_Folder.Combine("slow.asset"), 100, timeout)
            : m_Http.Get(m_Server.Url("/slow"), timeout);
        WaitDone(request);
        Assert.Equal(HttpErrorKind.Timeout, request.Error);
        // IsNetworkError covers more than the Network kind: a timeout sets it here, and TooLarge
        // sets it in the size bound test. Code that needs the exact cause reads Error.
        Assert.True(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Empty(m_Folder.FileNames());
    }

    /// <summary>
    /// The second path goes down one folder and up two, so both rows name the same file beside the
    /// app data folder.
    /// </summary>
    [Theory]
    [InlineData("../outside.asset")]
    [InlineData("data/../../outside.asset")]
    public void A_download_target_outside_the_app_data_folder_is_refused(string target)
    {
        m_Server.Body("/x.asset", Pattern(8));
        using var request = m_Http.Download(m_Server.Url("/x.asset"), target);
        // There is no wait here: the refusal is already recorded when Download returns.
        Assert.True(request.IsDone);
        Assert.Equal(HttpErrorKind.File, request.Error);
        Assert.True(m_Log.Has(LogLevel.Error, "Refused a path"));
        Assert.False(File.Exists(Path.Combine(m_Folder.Path, "..", "outside.asset")));
    }

    [Fact]
    public void A_malformed_address_fails_as_a_network_error()
    {
        // A bad address does not throw from Get; it comes back as a request that ends in failure,
        // like other errors.
        using var request = m_Http.Get("not an address", TimeSpan.FromSeconds(1));
        WaitDone(request);
        Assert.Equal(HttpErrorKind.Network, request.Error);
    }
    /// <summary>
    /// The bound is inclusive: 1000 bytes pass a bound of 1000 and fail one of 999. Zero is a real
    /// bound, not a sign for no limit: one byte fails it and an empty body passes.
    /// </summary>
    [Theory]
    // into memory or into a file, the length sent or not, the body's size, the bound, the outcome
    [InlineData(false, true, 1000, 999L, HttpErrorKind.TooLarge)]
    [InlineData(false, false, 1000, 999L, HttpErrorKind.TooLarge)]
    [InlineData(false, true, 1000, 1000L, HttpErrorKind.None)]
    [InlineData(true, true, 1000, 999L, HttpErrorKind.TooLarge)]
    [InlineData(true, false, 1000, 999L, HttpErrorKind.TooLarge)]
    [InlineData(true, false, 1000, 1000L, HttpErrorKind.None)]
    [InlineData(true, true, 1, 0L, HttpErrorKind.TooLarge)]
    [InlineData(true, true, 0, 0L, HttpErrorKind.None)]
    public void A_body_longer_than_the_bound_is_stopped_as_a_failure_and_leaves_no_file(bool download, bool sendLength, int size, long max,
        HttpErrorKind expected)
    {
        var body = Pattern(size);
        m_Server.Body("/123/big.asset", body, sendLength);
        var target = m_Folder.Combine("data", "big.asset");

        using var request = download
            ? m_Http.Download(m_Server.Url("/123/big.asset"), target, maxBytes: max)
            : m_Http.Get(m_Server.Url("/123/big.asset"), TimeSpan.FromSeconds(60), max);
        WaitDone(request);

        Assert.Equal(expected, request.Error);
        Assert.Equal(expected != HttpErrorKind.None, request.IsNetworkError);
        // When no length is announced, the excess shows only while reading, yet the count must
        // still not pass the bound.
        Assert.True(request.BytesReceived <= max);
        if (expected == HttpErrorKind.None)
        {
            Assert.Equal(body, download ? File.ReadAllBytes(target) : request.Bytes);
            return;
        }
        Assert.Null(request.Bytes);
        Assert.Empty(m_Folder.FileNames("data"));
        // A length the server announces beyond the bound stops the transfer before any of the body is taken.
        if (sendLength) Assert.Equal(0, request.BytesReceived);
    }
}
