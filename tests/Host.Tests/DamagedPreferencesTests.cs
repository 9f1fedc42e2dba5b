namespace Tavern.Host.Tests;

/// <summary>
/// The program started over a preferences file damaged from outside (emptied, or overwritten with random bytes): the
/// store's warnings, logged before the run's log is open, still reach the console and the log file, and the store
/// is read from the last good generation beside the file, so only the last flush is lost.
/// </summary>
public sealed class DamagedPreferencesTests : SignalTestsBase
{
    private string PrefsFolder => Path.Combine(AppData, "prefs");

    public static TheoryData<string, byte[], bool> Damage => new()
    {
        { "emptied, no generation", [], false },
        { "random bytes, a good generation", new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 900), true },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void The_warnings_reach_the_console_and_the_log_and_the_last_good_generation_is_read(string what, byte[] damaged, bool generation)
    {
        var store = new PreferencesStore(PrefsFolder);
        store.SetString("kept", "first flush");
        Assert.True(store.Save());
        if (generation)
        {
            store.SetString("kept", "last flush");
            Assert.True(store.Save());
        }
        File.WriteAllBytes(store.FilePath, damaged);

        using (var child = new Child(m_Home, "--yes", "--until", "Title"))
        {
            Assert.Equal(0, child.Exit());
            string log = File.ReadAllText(Path.Combine(AppData, "tavern.log"));
            var expected = generation
                ? new[]
                {
                    "[Warning] [Preferences] preferences.json is unreadable; kept aside as preferences.json.damaged",
                    "[Warning] [Preferences] preferences.json read from its last good generation preferences.json.bak; what its last write held is lost",
                }
                : new[]
                {
                    "[Warning] [Preferences] preferences.json is unreadable; kept aside as preferences.json.damaged",
                    "[Warning] [Preferences] the store could not be read and starts empty",
                };
            foreach (var line in expected)
            {
                Assert.True(child.Text.Contains("log: ", StringComparison.Ordinal) && child.Text.Split('\n').Any(l => l.StartsWith("log: ") && l.EndsWith(line)),
                    $"{what}: the console lacks \"{line}\":\n{child.Text}");
                Assert.True(log.Contains(line, StringComparison.Ordinal), $"{what}: the log lacks \"{line}\":\n{log}");
            }
        }

        Assert.Equal(damaged, File.ReadAllBytes(store.FilePath + ".damaged"));
        // what the run read and flushed again: the generation before the damage, or nothing
        Assert.Equal(generation ? "first flush" : "", new PreferencesStore(PrefsFolder).GetString("kept"));
    }
}
