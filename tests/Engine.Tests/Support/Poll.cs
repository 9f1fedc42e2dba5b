using System.Diagnostics;

namespace Tavern.Engine.Tests;

/// <summary>
/// Waits for a real socket: polls a condition, yielding the thread between polls, for at most
/// ten seconds, then fails naming what it waited for.
/// </summary>
public static class Poll
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    public static void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Limit) Assert.Fail($"gave up after {Limit.TotalSeconds} s waiting for {what}");
            Thread.Yield();
        }
    }
}
