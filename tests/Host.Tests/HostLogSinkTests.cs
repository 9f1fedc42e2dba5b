/*
 * Drives a HostLogSink over a temporary folder, a captured console and a fixed clock, then
 * compares what reached the log file, the console and the Written event. xUnit builds a new
 * instance for each test case, so cases share neither folder nor console text. The last test
 * leaves the sink out and hands entries straight to a HostFrontEnd.
 */
using Tavern.Host;

namespace Tavern.Host.Tests;

/// <summary>The host's log: every line to the file; on the console only with --log, or from warning level up, marked.</summary>
public sealed class HostLogSinkTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-log-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter m_Console = new();

    public void Dispose()
    {
        // A test that never creates the folder gets a DirectoryNotFoundException here, which is an
        // IOException and so is swallowed.
        try { Directory.Delete(m_Folder, true); }
        catch (IOException) { }
    }

    private sealed class Noon : TimeProvider
    {
        /// <summary>
        /// 12:00:01 plus 250 ms at offset zero gives the 12:00:01.250 in the expected lines.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(2026, 5, 6, 12, 0, 1, 250, TimeSpan.Zero);
    }

    [Theory]
    [InlineData(false, "log: 12:00:01.250 [Warning] careful\nlog: 12:00:01.250 [Error] broken\n")]
    [InlineData(true, "log: 12:00:01.250 [Info] hello\nlog: 12:00:01.250 [Warning] careful\nlog: 12:00:01.250 [Error] broken\n")]
    public void EveryLineGoesToTheFileAndTheConsoleGetsWarningsOrWithLogEveryLine(bool all, string console)
    {
        string file = Path.Combine(m_Folder, "tavern.log");
        var seen = new List<LogEntry>();
        // Nothing has made the folder yet, so the sink has to create it. The using block closes
        // the sink before the file is read back.
        using (var sink = new HostLogSink(file, m_Console, all, new Noon()))
        {
            sink.Written += seen.Add;
            sink.Write(new LogEntry(LogLevel.Info, "hello", null));
            sink.Write(new LogEntry(LogLevel.Warning, "careful", null));
            sink.Write(new LogEntry(LogLevel.Error, "broken", null));
        }

        Assert.Equal(console, m_Console.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(["12:00:01.250 [Info] hello", "12:00:01.250 [Warning] careful", "12:00:01.250 [Error] broken"], File.ReadAllLines(file));
        // Subscribers get the Info entry even when the console leaves it out.
        Assert.Equal(["hello", "careful", "broken"], seen.Select(e => e.Message));
    }

    [Fact]
    public void AClosedTerminalTakesNoLineAndTheFileStillGetsIt()
    {
        string file = Path.Combine(m_Folder, "tavern.log");
        var seen = new List<LogEntry>();
        using (var sink = new HostLogSink(file, new ClosedConsole(), false, new Noon()))
        {
            sink.Written += seen.Add;
            sink.Write(new LogEntry(LogLevel.Warning, "careful", null));
        }

        Assert.Equal(["12:00:01.250 [Warning] careful"], File.ReadAllLines(file));
        Assert.Equal(["careful"], seen.Select(e => e.Message));
    }

    [Fact]
    public void ALogFileThatCannotBeOpenedSaysSoAndSendsEveryLineToTheConsole()
    {
        Directory.CreateDirectory(m_Folder);
        // a folder where the file should be
        string file = Path.Combine(m_Folder, "tavern.log");
        Directory.CreateDirectory(file);
        // With the flag false an Info line would stay off the console; it appears here only
        // because the file could not be opened.
        using var sink = new HostLogSink(file, m_Console, false, new Noon());
        sink.Write(new LogEntry(LogLevel.Info, "hello", null));

        var lines = m_Console.ToString().ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith($"log: the log file {file} cannot be opened (", lines[0]);
        Assert.Equal("log: 12:00:01.250 [Info] hello", lines[1]);
    }

    [Fact]
    public void AFailedSceneChangeLoggedByTheEngineIsToldOnTheConsole()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Empty", _ => { }), "Empty");
        var output = new StringWriter();
        var frontEnd = new HostFrontEnd(() => null, output, true);
        host.Runtime.Systems.Add(frontEnd);
        frontEnd.Noted(new LogEntry(LogLevel.Error, "Scene 'WorldMap' is not registered", null));
        // Same wording at Warning level: the one expected line names WorldMap, so this entry must
        // leave no trace.
        frontEnd.Noted(new LogEntry(LogLevel.Warning, "Scene 'Other' is not registered", null));
        host.Step();

        Assert.Equal("(the scene change to \"WorldMap\" failed: the game has no such scene)\n", output.ToString().ReplaceLineEndings("\n"));
    }
}
