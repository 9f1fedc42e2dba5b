/*
 * Keeps a plain list of lines whose positions tests compare to check order.
 */
namespace Tavern.Engine.Tests;

/// <summary>Records what happened, in order, as "name.Hook@frame".</summary>
public sealed class Trace
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    /// <summary>
    /// Gives the first occurrence and fails the test if there is none, so a missing line cannot
    /// pass as -1 in an order comparison.
    /// </summary>
    public int IndexOf(string line)
    {
        int i = Lines.IndexOf(line);
        Assert.True(i >= 0, $"'{line}' was not recorded; recorded: {string.Join(", ", Lines)}");
        return i;
    }

    public IEnumerable<string> Matching(string fragment) => Lines.Where(l => l.Contains(fragment, StringComparison.Ordinal));
}
