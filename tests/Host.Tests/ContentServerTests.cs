/*
 * Runs the loopback content server over a built sample and checks it from the client's side: plain
 * downloads, faults on demand, path escapes and HTTP methods. The build is shared by the class
 * through the fixture, while InitializeAsync starts a fresh server for each test, so armed faults
 * and request counts do not carry over. A test arms a fault with Misbehave before its request, and
 * the request uses it up.
 */
using Tavern.ContentBuild;
using Tavern.Loopback;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavern.Host.Tests;

public sealed class ContentServerTests : IClassFixture<BuiltSampleFixture>, IAsyncLifetime
{
    // a guard against a hang, never a wait for something to happen
    private static readonly TimeSpan s_Guard = TimeSpan.FromSeconds(20);

    private readonly ContentBuildResult m_Built;
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits before the test body; the constructor cannot
    /// await the start.
    /// </summary>
    private ContentServer m_Server = null!;
    /// <summary>
    /// The proxy is switched off so that a proxy set on the machine cannot come between the client
    /// and loopback.
    /// </summary>
    private readonly HttpClient m_Client = new(new SocketsHttpHandler { UseProxy = false });

    public ContentServerTests(BuiltSampleFixture sample) => m_Built = sample.Result;

    public async Task InitializeAsync() => m_Server = await ContentServer.StartAsync(m_Built.InternetRoot);

    public async Task DisposeAsync()
    {
        m_Client.Dispose();
        await m_Server.DisposeAsync();
    }

    /// <summary>
    /// Files are served under a folder named after the content version: base address, version, file
    /// name.
    /// </summary>
    private string Url(string fileName) => m_Server.BaseAddress + "/" + m_Built.Version + "/" + fileName;

    /// <summary>
    /// The name must be a bundle of the sample; an unknown one would surface as a null reference in
    /// the caller.
    /// </summary>
    private AssetBundleRecord Record(string name) => m_Built.List.GetRecord(name)!;

    private static string FileOf(AssetBundleRecord r) => AssetBundleFileName.BundleFileName(r.u1);

    [Fact]
    public void The_server_listens_on_loopback_only()
    {
        // The address must carry a real port and no path, because Url appends "/" and the version
        // to it.
        var uri = new Uri(m_Server.BaseAddress);
        Assert.Equal("127.0.0.1", uri.Host);
        Assert.NotEqual(0, uri.Port);
        Assert.Equal("", uri.AbsolutePath.TrimEnd('/'));
    }

    [Fact]
    public async Task The_built_content_downloads_and_every_file_matches_its_checksum()
    {
        // The list is fetched first, and the files to download are then taken from the downloaded
        // list rather than from the build result.
        byte[] listBytes = await m_Client.GetByteArrayAsync(Url(m_Built.ListFileName)).WaitAsync(s_Guard);
        var list = AssetBundleInfo.FromListFile(listBytes)!;
        Assert.Equal(123, list.version);
        Assert.Equal(m_Built.List.Records.Count, list.Records.Count);
        foreach (var rec in list.Records)
        {
            byte[] file = await m_Client.GetByteArrayAsync(Url(FileOf(rec))).WaitAsync(s_Guard);
            Assert.Equal(rec.u2, CRCHelper.Compute(file));
            Assert.Equal(rec.l1, file.LongLength);
        }
    }

    [Theory]
    [InlineData(ServerFault.NotFound, HttpStatusCode.NotFound)]
    [InlineData(ServerFault.ServerError, HttpStatusCode.InternalServerError)]
    public async Task An_error_answer_lasts_for_the_set_number_of_requests(ServerFault fault, HttpStatusCode status)
    {
        var rec = Record("title");
        // Two faults are armed for this one file. The requests run title, sound, title, title: the
        // sound request succeeds and uses up no fault, so the second title request still fails and
        // the third succeeds.
        m_Server.Misbehave(fault, 2, FileOf(rec));
        Assert.Equal(status, (await m_Client.GetAsync(Url(FileOf(rec))).WaitAsync(s_Guard)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await m_Client.GetAsync(Url(FileOf(Record("sound")))).WaitAsync(s_Guard)).StatusCode);
        Assert.Equal(status, (await m_Client.GetAsync(Url(FileOf(rec))).WaitAsync(s_Guard)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await m_Client.GetAsync(Url(FileOf(rec))).WaitAsync(s_Guard)).StatusCode);
        // Failed answers are counted too, while the request for the other file is not: 2 failures
        // and 1 success make 3.
        Assert.Equal(3, m_Server.RequestCount(FileOf(rec)));
    }

    [Fact]
    public async Task A_fault_without_a_file_name_hits_any_file()
    {
        // Without a name the fault goes to the next request, whichever file it asks for.
        m_Server.Misbehave(ServerFault.NotFound, 1);
        Assert.Equal(HttpStatusCode.NotFound, (await m_Client.GetAsync(Url(m_Built.ListFileName)).WaitAsync(s_Guard)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await m_Client.GetAsync(Url(m_Built.ListFileName)).WaitAsync(s_Guard)).StatusCode);
    }

    [Fact]
    public async Task A_wrong_checksum_body_has_the_full_length_and_another_checksum()
    {
        var rec = Record("templates");
        m_Server.Misbehave(ServerFault.WrongChecksum, 1, FileOf(rec));
        byte[] bad = await m_Client.GetByteArrayAsync(Url(FileOf(rec))).WaitAsync(s_Guard);
        // The length must be right, so that the damage shows up in the checksum alone and not as a
        // short download.
        Assert.Equal(rec.l1, bad.LongLength);
        Assert.NotEqual(rec.u2, CRCHelper.Compute(bad));
        byte[] good = await m_Client.GetByteArrayAsync(Url(FileOf(rec))).WaitAsync(s_Guard);
        Assert.Equal(rec.u2, CRCHelper.Compute(good));
    }

    [Fact]
    public async Task A_body_cut_short_fails_the_download_and_the_next_one_is_whole()
    {
        var rec = Record("templates");
        m_Server.Misbehave(ServerFault.CutShort, 1, FileOf(rec));
        // The exception type is left open, since it depends on where the client notices the
        // missing bytes.
        await Assert.ThrowsAnyAsync<Exception>(() => m_Client.GetByteArrayAsync(Url(FileOf(rec))).WaitAsync(s_Guard));
        byte[] good = await m_Client.GetByteArrayAsync(Url(FileOf(rec))).WaitAsync(s_Guard);
        Assert.Equal(rec.u2, CRCHelper.Compute(good));
    }

    [Fact]
    public async Task A_stalled_body_sends_half_and_then_nothing_until_the_client_gives_up()
    {
        var rec = Record("templates");
        // Continuations run asynchronously so that the rest of the test does not run inside the
        // server's event call.
        var stalled = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Subscribed before the request goes out, so the event cannot be missed.
        m_Server.Stalled += name => stalled.TrySetResult(name);
        m_Server.Misbehave(ServerFault.Stall, 1, FileOf(rec));

        using (var cancel = new CancellationTokenSource())
        {
            // Returns once the headers are in. The default would buffer the whole body and hang on
            // the stall.
            using var response = await m_Client.GetAsync(Url(FileOf(rec)), HttpCompletionOption.ResponseHeadersRead).WaitAsync(s_Guard);
            // The full length is announced although half the bytes follow, so the client keeps
            // waiting for the rest.
            Assert.Equal(rec.l1, response.Content.Headers.ContentLength);
            var body = await response.Content.ReadAsStreamAsync();
            // Integer division rounds down: a body of 101 bytes would give 50.
            var half = new byte[rec.l1 / 2];
            await body.ReadExactlyAsync(half).AsTask().WaitAsync(s_Guard);
            Assert.Equal(FileOf(rec), await stalled.Task.WaitAsync(s_Guard));

            // This read asks for bytes past the half and has to stay pending until it is
            // cancelled.
            var more = body.ReadAsync(new byte[16], cancel.Token).AsTask();
            Assert.False(more.IsCompleted);
            cancel.Cancel();
            await Assert.ThrowsAnyAsync<Exception>(() => more.WaitAsync(s_Guard));
        }
        // The stalled response has been disposed by now and its single fault is spent, so the same
        // file arrives whole.
        byte[] good = await m_Client.GetByteArrayAsync(Url(FileOf(rec))).WaitAsync(s_Guard);
        Assert.Equal(rec.u2, CRCHelper.Compute(good));
    }

    /// <summary>
    /// The rows climb out with plain dots, dots behind the version folder, and percent-encoded
    /// dots, slashes and backslashes (%2e, %2f, %5c). "//secret.txt" tries a rooted path, and
    /// "/123" names a folder instead of a file.
    /// </summary>
    [Theory]
    [InlineData("/../secret.txt")]
    [InlineData("/123/../../secret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/..%2fsecret.txt")]
    [InlineData("/123/..%2F..%2Fsecret.txt")]
    [InlineData("/..%5csecret.txt")]
    [InlineData("//secret.txt")]
    [InlineData("/123")]
    public async Task No_request_reaches_a_file_outside_the_served_folder(string rawPath)
    {
        // a file right beside the served folder, which must never be served
        string secret = Path.Combine(Path.GetDirectoryName(m_Built.InternetRoot)!, "secret.txt");
        await File.WriteAllTextAsync(secret, "not for the client");
        try
        {
            string answer = await RawGet(rawPath).WaitAsync(s_Guard);
            Assert.DoesNotContain("not for the client", answer);
            // Checked besides the text: no row may be answered with 200, whatever the body holds.
            // The status line is the failure message.
            Assert.False(answer.StartsWith("HTTP/1.1 200", StringComparison.Ordinal), answer.Split('\n')[0]);
        }
        finally
        {
            File.Delete(secret);
        }
    }

    // HttpClient tidies paths itself, so the escapes go out over a plain socket
    private async Task<string> RawGet(string rawPath)
    {
        var uri = new Uri(m_Server.BaseAddress);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, uri.Port);
        using var stream = tcp.GetStream();
        // "Connection: close" makes the server end the stream after its answer; without it
        // ReadToEndAsync would wait on an open connection.
        byte[] request = Encoding.ASCII.GetBytes($"GET {rawPath} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(request);
        using var reader = new StreamReader(stream, Encoding.ASCII);
        return await reader.ReadToEndAsync();
    }

    [Fact]
    public async Task Only_reading_methods_are_answered()
    {
        var rec = Record("title");
        var post = await m_Client.PostAsync(Url(FileOf(rec)), new ByteArrayContent(new byte[] { 1 })).WaitAsync(s_Guard);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        // HEAD brings the headers without a body, so the length is read from the header.
        var head = await m_Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, Url(FileOf(rec)))).WaitAsync(s_Guard);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal(rec.l1, head.Content.Headers.ContentLength);
    }
}
