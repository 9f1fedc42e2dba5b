/*
 * Checks what a log line carries, which run's sink receives it, and how the file sink writes it
 * out. The static Log finds its sink through the run that is current on the thread, so the order
 * in which hosts boot or are made current decides where a line lands. The file tests skip the
 * engine and write to a sink directly, each in a temporary folder of its own.
 */
namespace Tavern.Engine.Tests;

public class LogTests
{
    [Fact]
    public void A_line_about_a_component_names_its_type_and_object_path()
    {
        using var host = TestHost.Boot();
        var root = new SceneObject("Menu");
        var runner = new SceneObject("Top", root.transform).AddComponent<Runner>();
        Log.Warning("[MenuManager] no state", runner);
        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal("[MenuManager] no state", entry.Message);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.Equal("Runner (Menu/Top)", entry.Context);
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void A_line_goes_to_the_sink_of_the_run_current_on_the_thread_and_nowhere_without_one()
    {
        using var first = TestHost.Boot();
        // Booting makes the new run current, so the second host receives lines until the first is
        // made current again.
        using var second = TestHost.Boot();
        Log.Info("to the second");
        first.Runtime.MakeCurrent();
        Log.Info("to the first");
        // With no current run the next line is dropped without a throw, even at error level.
        EngineRuntime.SetCurrent(null);
        Log.Error("to no one");

        Assert.Equal(new[] { "to the first" }, first.Log.Entries.Select(e => e.Message));
        Assert.Equal(new[] { "to the second" }, second.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void The_host_log_stamps_each_line_with_the_time_of_its_clock()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tavern-log-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "tavern.log");
        try
        {
            // The 45 is milliseconds and prints as .045. The sink is disposed before the file is
            // read, so the line is on disk by then.
            using (var sink = new ConsoleFileLogSink(file, new FixedClock(new DateTimeOffset(2026, 3, 4, 21, 7, 9, 45, TimeSpan.Zero))))
                sink.Write(new LogEntry(LogLevel.Info, "opened", null));
            Assert.Equal(new[] { "21:07:09.045 [Info] opened" }, File.ReadAllLines(file));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_host_log_writes_each_line_to_its_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tavern-log-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, "tavern.log");
        try
        {
            using (var sink = new ConsoleFileLogSink(file))
            {
                sink.Write(new LogEntry(LogLevel.Info, "first", null));
                sink.Write(new LogEntry(LogLevel.Warning, "second", "Title"));
            }
            var lines = File.ReadAllLines(file);
            Assert.Equal(2, lines.Length);
            // No clock is passed here, so the time stamp is unknown and only the end of each line
            // can be compared.
            Assert.EndsWith("[Info] first", lines[0]);
            Assert.EndsWith("[Warning] second (Title)", lines[1]);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
