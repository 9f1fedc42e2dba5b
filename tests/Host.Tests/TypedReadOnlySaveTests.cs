using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>A save typed at the console while the preferences' folder takes no write: the save screen itself says so.</summary>
public sealed class TypedReadOnlySaveTests : TypedTestBase
{
    // a new game, the field's save button, the first slot's Save and Yes, the notice tapped away, Back to the field
    private static readonly string[] Lines =
    [
        "y", "Touch the screen", "New Game", "tap", "tap", "tap", "tap", "tap", "tap", "Save", "Save", "Yes", "tap", "back", "quit",
    ];

    [Fact]
    public void A_save_the_folder_does_not_take_is_told_on_the_save_screen_and_logged_with_the_slot_s_name()
    {
        // the store's file cannot be replaced, as in a folder that is read-only: every flush fails
        var blocker = Path.Combine(m_AppData, PreferencesStore.DefaultFileName + ".tmp");
        Directory.CreateDirectory(blocker);
        File.WriteAllText(Path.Combine(blocker, "keep"), "x");
        var queue = new Queue<string>(Lines);
        var frontEnd = new HostFrontEnd(() => queue.Count == 0 ? null : queue.Dequeue(), m_Out, false);
        var run = Boot();
        run.host.Runtime.Systems.Add(frontEnd);
        run = TypedRestart.RunToTheEnd(run, frontEnd, () => Boot(), 20000);
        using var last = run;
        Assert.False(frontEnd.ScriptFailed, Shown[Math.Max(0, Shown.Length - 4000)..]);

        int at = Shown.IndexOf("> (tap: Yes)\n", StringComparison.Ordinal);
        Assert.True(at >= 0, Shown[Math.Max(0, Shown.Length - 4000)..]);
        int notice = Shown.IndexOf("  The game could not be saved. The slot is as it was.\n", at, StringComparison.Ordinal);
        int next = Shown.IndexOf("> (tap: the screen)\n", at, StringComparison.Ordinal);
        Assert.True(notice > at && notice < next, "the save screen does not say the save failed:\n" + Shown[at..]);
        Assert.Contains(run.host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "[MenuSaveLoad] Slot1 was not saved; it stays as it was");
        Assert.False(MSaveLoad.HoldsSave(0));
    }
}
