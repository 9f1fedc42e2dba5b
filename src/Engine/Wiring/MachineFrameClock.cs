/*
 * Counts seconds from its own construction; a wait sleeps for the remainder when that exceeds a
 * millisecond, then yields until the time is reached.
 */
using System.Diagnostics;

namespace Tavern.Engine;

/// <summary>The machine's monotonic clock; waits sleep the thread.</summary>
public sealed class MachineFrameClock : IFrameClock
{
    private readonly Stopwatch m_Watch = Stopwatch.StartNew();

    public double Now => m_Watch.Elapsed.TotalSeconds;

    public void WaitUntil(double time)
    {
        double wait = time - Now;
        if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
        while (Now < time) Thread.Yield();
    }
}
