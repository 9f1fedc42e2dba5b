using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Tavern.Loopback;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>
/// The program as a child process, stopped by Ctrl-C (SIGINT) or a termination signal (SIGTERM) while it downloads and
/// while it waits for a line, then started again over the same app data folder. Each case is a class of its own, so
/// the cases (each two starts on the machine's clock) run side by side.
/// </summary>
public abstract class SignalTestsBase : IDisposable
{
    protected const int SIGINT = 2, SIGTERM = 15;
    // a safety net for a child that hangs, not a measure: every wait below ends on what the child says
    protected static readonly TimeSpan s_Limit = TimeSpan.FromSeconds(120);

    protected readonly string m_Home = Path.Combine(Path.GetTempPath(), "tavern-home-" + Guid.NewGuid().ToString("N"));

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        try { Directory.Delete(m_Home, true); }
        catch (IOException) { }
    }

    protected string AppData => Path.Combine(m_Home, ".local", "share", "Tavern");

    protected sealed class Child : IDisposable
    {
        private readonly StringBuilder m_Text = new();
        private readonly Task m_Reading;
        public readonly Process process;

        public Child(string home, params string[] args)
        {
            // a run started in the background inherits Ctrl-C ignored, and so would the child: it gets the default a
            // terminal gives, so the case means the same wherever the tests are started from
            var start = new ProcessStartInfo("env")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add("dotnet");
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
            foreach (var a in args) start.ArgumentList.Add(a);
            start.Environment["HOME"] = home;
            start.Environment.Remove("XDG_DATA_HOME");
            process = Process.Start(start)!;
            m_Reading = Task.WhenAll(Read(process.StandardOutput), Read(process.StandardError));
        }

        private async Task Read(StreamReader reader)
        {
            var buffer = new char[512];
            int n;
            while ((n = await reader.ReadAsync(buffer)) > 0)
                lock (m_Text) m_Text.Append(buffer, 0, n);
        }

        public string Text
        {
            get { lock (m_Text) return m_Text.ToString().ReplaceLineEndings("\n"); }
        }

        public void WaitFor(string part)
        {
            var clock = Stopwatch.StartNew();
            while (!Text.Contains(part, StringComparison.Ordinal))
            {
                Assert.False(process.HasExited, $"the child ended before \"{part}\":\n{Text}");
                Assert.True(clock.Elapsed < s_Limit, $"the child never showed \"{part}\":\n{Text}");
                process.WaitForExit(20);
            }
        }

        public int Exit()
        {
            Assert.True(process.WaitForExit(s_Limit), "the child did not end:\n" + Text);
            m_Reading.Wait(s_Limit);
            return process.ExitCode;
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    protected static void Signal(Child child, int signal) => Assert.Equal(0, Kill(child.process.Id, signal));
}

public sealed class SignalAtTheDownloadQuestionTests : SignalTestsBase
{
    [Fact]
    public void CtrlCAtTheDownloadQuestionEndsTheRunAtOnceAndTheNextStartGoesOn()
    {
        using (var first = new Child(m_Home))
        {
            first.WaitFor("[Yes: y / No: n] > ");
            Signal(first, SIGINT);
            Assert.Equal(Program.ExitStopped, first.Exit());
            Assert.EndsWith("(stopped by Ctrl-C)\n", first.Text);
        }
        // the run ended through its own end: the log says so
        Assert.Contains("host: stopped after ", File.ReadAllText(Path.Combine(AppData, "tavern.log")));

        using var second = new Child(m_Home, "--yes", "--until", "Title");
        Assert.Equal(0, second.Exit());
        Assert.Contains("(answered yes by --yes)", second.Text);
    }
}

public sealed class SignalAtAPromptTests : SignalTestsBase
{
    [Fact]
    public void ATerminationSignalAtAPromptEndsTheRunAtOnceAndTheNextStartDownloadsNothing()
    {
        using (var first = new Child(m_Home, "--yes"))
        {
            first.WaitFor("[1-1] > ");
            Signal(first, SIGTERM);
            Assert.Equal(Program.ExitStopped, first.Exit());
            Assert.EndsWith("[1-1] > (stopped by a termination signal)\n", first.Text);
        }

        using var second = new Child(m_Home, "--until", "Title");
        Assert.Equal(0, second.Exit());
        Assert.DoesNotContain("Start the download?", second.Text);
    }
}

public sealed class SignalDuringTheDownloadTests : SignalTestsBase
{
    [Fact]
    public void CtrlCDuringTheDownloadEndsTheRunAndTheNextStartFetchesOnlyWhatWasNotFinished()
    {
        using var served = new ServerFolder();
        var stalled = AssetBundleFileName.BundleFileName(served.List.GetRecord("sound")!.u1);
        served.server.Misbehave(ServerFault.Stall, 1, stalled);
        using var hung = new ManualResetEventSlim();
        served.server.Stalled += name => { if (name == stalled) hung.Set(); };
        string settings = Path.Combine(m_Home, "content-settings.json");
        Directory.CreateDirectory(m_Home);
        string address = served.server.BaseAddress;
        File.WriteAllText(settings, JsonSerializer.Serialize(new
        {
            releaseBaseAddress = address, debugBaseAddress = address, testBaseAddress = address, serveLocalContent = false,
        }));

        string[] firstRequests;
        using (var first = new Child(m_Home, "--yes", "--settings", settings))
        {
            Assert.True(hung.Wait(s_Limit), "the download never reached the stalled bundle:\n" + first.Text);
            Signal(first, SIGINT);
            Assert.Equal(Program.ExitStopped, first.Exit());
            Assert.EndsWith("(stopped by Ctrl-C)\n", first.Text);
            firstRequests = served.server.Requests.ToArray();
        }
        // one bundle at a time: what came before the stalled one was finished
        var finished = firstRequests.Select(Path.GetFileName).TakeWhile(f => f != stalled)
            .Where(f => f != AssetBundleFileName.ListFileName(BuildParam.ASSET_BUNDLE_VERSION)).ToHashSet();
        Assert.NotEmpty(finished);

        using var second = new Child(m_Home, "--yes", "--until", "Title", "--settings", settings);
        Assert.Equal(0, second.Exit());
        var again = served.server.Requests.Skip(firstRequests.Length).Select(Path.GetFileName).ToList();
        Assert.Contains(stalled, again);
        Assert.DoesNotContain(again, finished.Contains);
    }
}
