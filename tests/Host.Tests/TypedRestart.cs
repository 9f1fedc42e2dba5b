using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>
/// A typed game that may say "restart": each time, the run is ended and a new one is booted over the same app data,
/// and the same front end takes it up with the lines still to come, as the program does.
/// </summary>
internal static class TypedRestart
{
    /// <summary>Runs until the game quits for good; returns the run that stands at the end.</summary>
    public static StartUpRun RunToTheEnd(StartUpRun run, HostFrontEnd frontEnd, Func<StartUpRun> boot, int maxFrames)
    {
        while (true)
        {
            run.RunUntil(() => run.host.QuitRequested, maxFrames);
            if (!frontEnd.RestartAsked) return run;
            run.Dispose();
            run = boot();
            frontEnd.BeginRun();
            run.host.Runtime.Systems.Add(frontEnd);
        }
    }
}
