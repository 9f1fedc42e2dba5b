using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>A game typed at the console front end: what it printed, and the check that a part of it came in order.</summary>
public abstract class TypedTestBase : FlowTestBase
{
    protected readonly StringWriter m_Out = new();

    protected string Shown => m_Out.ToString().ReplaceLineEndings("\n");

    /// <summary>Where <paramref name="part"/> ends, found at or after <paramref name="from"/>; fails with what was shown from there.</summary>
    protected int After(int from, string part)
    {
        int i = Shown.IndexOf(part, from, StringComparison.Ordinal);
        Assert.True(i >= 0, $"not shown after position {from}: {part}\n--- shown from there:\n{Shown[from..]}");
        return i + part.Length;
    }
}
