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
            Assert.EndsWith("[Info] first", lines[0]);
            Assert.EndsWith("[Warning] second (Title)", lines[1]);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }
}
