/*
 * Starts the content setup over a small made-up checkout in the temp folder and checks when it
 * builds, what it serves and which addresses the run gets. The constructor writes the sources and
 * the settings, Start runs ContentSetup on that root, and a test changes files before or between
 * starts to steer the outcome. With local content on, a session owns a server and is disposed
 * after use. The remaining tests take the addresses from the settings file and check how a bad
 * file is refused.
 */
using Tavern.ContentBuild;
using Tavern.Loopback;
using Tavern.Host;

namespace Tavern.Host.Tests;

public sealed class ContentSetupTests : IDisposable
{
    /// <summary>
    /// A new Guid per instance keeps tests apart, as xUnit creates the class anew for each one.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "tavern-host-" + Guid.NewGuid().ToString("N"));

    public ContentSetupTests()
    {
        // The smallest content used here: version 9 with one bundle, "only", holding a single 1 by
        // 1 sprite. The 9 returns below as a folder name and in the list's file name.
        Write("src/Content/content.json", """{ "version": 9, "bundles": ["only"] }""");
        Write("src/Content/bundles/only.json", """{ "assets": [ { "name": "dot", "kind": "sprite", "value": { "width": 1, "height": 1 } } ] }""");
        Settings(true, "http://127.0.0.1:8780/release");
    }

    private string Out => Path.Combine(m_Root, "out", "content");
    private string SettingsPath => Path.Combine(m_Root, "src", "Host", ContentSettings.FileName);

    private void Write(string relative, string text)
    {
        string path = Path.Combine(m_Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// With two dollar signs only doubled braces interpolate, so the single braces stay as JSON. A
    /// second call overwrites the file, which is how a test turns off the local content the
    /// constructor turned on.
    /// </summary>
    private void Settings(bool serve, string release) => Write("src/Host/" + ContentSettings.FileName, $$"""
        { "releaseBaseAddress": "{{release}}", "debugBaseAddress": "http://127.0.0.1:8780/debug",
          "testBaseAddress": "https://127.0.0.1:8780/test", "serveLocalContent": {{(serve ? "true" : "false")}} }
        """);

    private ContentSession Start() => ContentSetup.Start(m_Root, log: TextWriter.Null);

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [Fact]
    public async Task Builds_when_missing_serves_on_loopback_and_points_every_address_at_it()
    {
        using var session = Start();
        Assert.True(session.Built);
        Assert.Equal(9, session.Version);
        // The local server's address replaces the three different ones in the settings.
        Assert.StartsWith("http://127.0.0.1:", session.ReleaseBaseAddress);
        Assert.Equal(session.ReleaseBaseAddress, session.DebugBaseAddress);
        Assert.Equal(session.ReleaseBaseAddress, session.TestBaseAddress);
        // The streaming copy lies under the version folder by its plain bundle name.
        Assert.True(File.Exists(Path.Combine(session.StreamingAssetsPath!, "9", "only")));

        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        byte[] list = await client.GetByteArrayAsync(session.ReleaseBaseAddress + "/9/" + AssetBundleFileName.ListFileName(9)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal("only", AssetBundleInfo.FromListFile(list)!.Records.Single().s1);
    }

    [Theory]
    [InlineData(false)]  // a file where the output's folder would be: nothing can be made under it
    [InlineData(true)]   // a folder where the build's lock file goes: opening it is refused, as in a folder without the right to write
    public void An_output_folder_that_cannot_be_written_ends_the_start_with_one_line_naming_it(bool lockFolder)
    {
        // Each case blocks the output at another point: here the lock's path is taken by a folder,
        // in the other case "out" itself is a file.
        if (lockFolder) Directory.CreateDirectory(Out + ".lock");
        else Write("out", "not a folder");

        var refused = Assert.Throws<InvalidDataException>(() => Start());
        Assert.StartsWith(Out + " cannot be written: ", refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        // .NET reports opening a folder as a file with this exception; it has to survive as the
        // cause behind the one-line message.
        if (lockFolder) Assert.IsType<UnauthorizedAccessException>(refused.InnerException);
    }

    [Fact]
    public void Two_starts_at_once_over_one_checkout_build_it_once_and_both_serve_it()
    {
        // The barrier holds each start until the other has arrived, so both find the output
        // missing and compete to build it.
        using var ready = new Barrier(2);
        ContentSession StartTogether()
        {
            ready.SignalAndWait();
            return Start();
        }
        // Each start needs a thread of its own, because SignalAndWait blocks until both are there.
        var first = Task.Run(StartTogether);
        var second = Task.Run(StartTogether);
        using var a = first.GetAwaiter().GetResult();
        using var b = second.GetAwaiter().GetResult();
        // The sum is 1 if exactly one session built; 2 would mean both did, 0 that neither did.
        Assert.Equal(1, (a.Built ? 1 : 0) + (b.Built ? 1 : 0));
        Assert.Equal(9, a.Version);
        Assert.Equal(9, b.Version);
    }

    [Fact]
    public void Rebuilds_only_when_a_source_is_newer_than_the_output()
    {
        using (var first = Start()) Assert.True(first.Built);
        using (var again = Start()) Assert.False(again.Built);

        // The list file's write time stands for the age of the output.
        var list = new FileInfo(Path.Combine(ContentLayout.InternetFolder(Out, 9), AssetBundleFileName.ListFileName(9)));
        // Setting the time 2 seconds ahead makes the source newer without waiting for the clock.
        File.SetLastWriteTimeUtc(Path.Combine(m_Root, "src/Content/bundles/only.json"), list.LastWriteTimeUtc.AddSeconds(2));
        using (var changed = Start()) Assert.True(changed.Built);
    }

    [Fact]
    public void Removing_a_source_file_rebuilds()
    {
        // The file has to exist before the first build, so that its removal is the one change
        // between the two starts.
        Write("src/Content/bundles/only/unused.json", "{}");
        using (var first = Start()) Assert.True(first.Built);
        var list = new FileInfo(Path.Combine(ContentLayout.InternetFolder(Out, 9), AssetBundleFileName.ListFileName(9)));
        string folder = Path.Combine(m_Root, "src/Content/bundles/only");
        File.Delete(Path.Combine(folder, "unused.json"));
        // After a deletion no remaining file is newer than the list. The folder's own write time
        // is the trace left, so the check must look at folders as well as files.
        Directory.SetLastWriteTimeUtc(folder, list.LastWriteTimeUtc.AddSeconds(2));
        using (var changed = Start()) Assert.True(changed.Built);
    }

    [Fact]
    public void Without_local_content_the_addresses_come_from_the_settings()
    {
        Settings(false, "http://127.0.0.1:8780/release");
        using var session = Start();
        Assert.Null(session.Server);
        Assert.Equal(("http://127.0.0.1:8780/release", "http://127.0.0.1:8780/debug", "https://127.0.0.1:8780/test"),
            (session.ReleaseBaseAddress, session.DebugBaseAddress, session.TestBaseAddress));
        // With local content off nothing is built either, so the output folder does not appear.
        Assert.False(Directory.Exists(Out));
    }

    [Fact]
    public void The_addresses_of_the_settings_are_the_runs_and_the_game_fetches_from_them()
    {
        Settings(false, "http://127.0.0.1:8780/release");
        using var session = Start();
        var (scenes, settings) = Program.RunContent(session);
        // The host is booted with the run's settings before the static addresses are read below.
        using var host = TestHost.Boot(scenes, new RunServices(), settings);

        Assert.Equal("http://127.0.0.1:8780/release/123/131c8a0.asset", AssetBundleSystemManager.ServerUrl(AssetBundleSystemManager.ListFileName));
        Assert.Equal("https://127.0.0.1:8780/test", AssetBundleSystemManager.m_LoadInternetUrl_Quopal);
        Assert.Equal("http://127.0.0.1:8780/debug", AssetBundleSystemManager.m_LoadInternetUrl_Normal_Vorna_Debug);
    }

    /// <summary>
    /// The rows are a missing file (null), JSON cut off midway, a trailing slash, a scheme other
    /// than http or https, and an absent address. A trailing slash matters because paths are
    /// appended with their own slash, as in "/release" + "/123/...".
    /// </summary>
    [Theory]
    [InlineData(null, "the content settings file is missing")]
    [InlineData("{ \"releaseBaseAddress\": ", "not valid content settings")]
    [InlineData("{ \"releaseBaseAddress\": \"http://127.0.0.1:1/\", \"debugBaseAddress\": \"http://a\", \"testBaseAddress\": \"http://b\" }", "\"releaseBaseAddress\" must be an http or https address without a trailing slash")]
    [InlineData("{ \"releaseBaseAddress\": \"ftp://a\", \"debugBaseAddress\": \"http://a\", \"testBaseAddress\": \"http://b\" }", "\"releaseBaseAddress\" must be")]
    [InlineData("{ \"releaseBaseAddress\": \"http://a\", \"debugBaseAddress\": \"http://a\" }", "\"testBaseAddress\" must be")]
    public void Bad_settings_are_refused_naming_the_file(string? text, string fault)
    {
        if (text is null) File.Delete(SettingsPath);
        else File.WriteAllText(SettingsPath, text);
        var e = Assert.Throws<InvalidDataException>(() => ContentSettings.Load(SettingsPath));
        Assert.StartsWith(SettingsPath + ": ", e.Message);
        Assert.Contains(fault, e.Message);
    }
}
