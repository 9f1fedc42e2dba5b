using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>
/// A typed game that may say "restart": each time, the run is ended and a new one is booted over the same app data,
/// and the same front end takes it up with the lines still to come, as the program does.
/// </summary>
internal static class TypedRestart
{
    /// <summary>
    /// Runs until the game quits for good; returns the run that stands at the end. <paramref name="beforeRestart"/> sees
    /// each run that is about to end by a restart, while its state is still there.
    /// </summary>
    public static StartUpRun RunToTheEnd(StartUpRun run, HostFrontEnd frontEnd, Func<StartUpRun> boot, int maxFrames, Action? beforeRestart = null)
    {
        while (true)
        {
            run.RunUntil(() => run.host.QuitRequested, maxFrames);
            if (!frontEnd.RestartAsked) return run;
            beforeRestart?.Invoke();
            run.Dispose();
            run = boot();
            frontEnd.BeginRun();
            run.host.Runtime.Systems.Add(frontEnd);
        }
    }
}
