/*
 * Checks values that are declared once in static fields but kept separately for each engine run.
 * The factory makes a run's value on first use, and MakeCurrent chooses which run the fields speak
 * for.
 */
namespace Tavern.Engine.Tests;

public class GameWideTests
{
    private static readonly GameWide<int> s_Counter = new(() => 7);
    private static readonly GameWide<List<string>> s_Names = new(() => new List<string>());

    private sealed class Resource : IDisposable
    {
        public bool disposed;
        public void Dispose() => disposed = true;
    }

    private static readonly GameWide<Resource> s_Resource = new(() => new Resource());

    [Fact]
    public void EachRunStartsFromTheInitialValueAndKeepsItsOwn()
    {
        using var first = TestHost.Boot();
        s_Counter.Value += 5;
        s_Names.Value.Add("first");

        using var second = TestHost.Boot();
        // Asked before the value is read, because the read itself creates it. The 7 that follows
        // shows that nothing came over from the first run.
        Assert.False(s_Counter.HasValue);
        Assert.Equal(7, s_Counter.Value);
        Assert.Empty(s_Names.Value);
        s_Counter.Value = 1;

        first.Runtime.MakeCurrent();
        // 7 + 5 from the first run; the 1 set in the second did not touch it.
        Assert.Equal(12, s_Counter.Value);
        Assert.Equal(["first"], s_Names.Value);
        second.Runtime.MakeCurrent();
        Assert.Equal(1, s_Counter.Value);
    }

    [Fact]
    public void ResetGoesBackToTheInitialValue()
    {
        using var host = TestHost.Boot();
        s_Names.Value.Add("x");
        var before = s_Names.Value;
        s_Names.Reset();
        Assert.Empty(s_Names.Value);
        // Reset gives a new list, so a reference taken earlier no longer leads to the value.
        Assert.NotSame(before, s_Names.Value);
    }

    [Fact]
    public void DisposableValuesAreDisposedWithTheirRun()
    {
        Resource made;
        // The read makes the value, so that the run has something to dispose.
        using (var host = TestHost.Boot()) made = s_Resource.Value;
        Assert.True(made.disposed);
    }

    [Fact]
    public void WithoutARunTheValueIsAFaultNamedAsSuch()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => s_Counter.Value);
        Assert.Contains("No engine runs on this thread", ex.Message);
        Assert.False(s_Counter.HasValue);
    }
}
