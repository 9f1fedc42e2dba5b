namespace Tavern.Engine;

/// <summary>
/// Everything one run owns besides its scenes: the device services, the build settings and the game-wide values.
/// A new run starts with empty values; disposing the run disposes its values and its services.
/// </summary>
public sealed class RunContext : IDisposable
{
    public RunContext(RunServices? services = null, RunSettings? settings = null)
    {
        Services = services ?? new RunServices();
        Settings = settings ?? new RunSettings();
    }

    public RunServices Services { get; }
    public RunSettings Settings { get; }

    /// <summary>The game-wide values of this run (see <see cref="GameWide{T}"/>).</summary>
    public RunValues Values { get; } = new();

    public void Dispose()
    {
        Values.Dispose();
        Services.Dispose();
    }
}
