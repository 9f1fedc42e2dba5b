/*
 * The in-memory preferences keep pending values apart from flushed ones: a failed or needless
 * flush changes neither the flushed values nor the count.
 */
namespace Tavern.Engine.Tests;

public sealed class MemoryPreferencesTests
{
    [Fact]
    public void A_failing_flush_keeps_the_changes_pending_and_the_flushed_values_as_they_were()
    {
        using var log = new LogCapture();
        var store = new MemoryPreferences();
        store.SetInt("DataInit", 1);
        Assert.True(store.Save());

        store.FailFlushes = true;
        store.SetInt("DataInit", 2);
        Assert.False(store.Save());
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(PreferenceValue.Of(1), store.Flushed["DataInit"]);

        store.FailFlushes = false;
        Assert.True(store.Save());
        Assert.Equal(PreferenceValue.Of(2), store.Flushed["DataInit"]);
        // The failed flush isn't counted, only the two that wrote.
        Assert.Equal(2, store.FlushCount);
    }

    [Fact]
    public void A_flush_with_nothing_changed_writes_nothing()
    {
        var store = new MemoryPreferences();
        // A new store has nothing pending, so this succeeds without being counted.
        Assert.True(store.Save());
        store.SetString("a", "b");
        store.Save();
        store.Save();
        Assert.Equal(1, store.FlushCount);
    }
}
