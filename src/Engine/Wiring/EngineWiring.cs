[assembly: Tavern.Engine.EngineWiring(typeof(Tavern.Engine.EngineWiring))]

namespace Tavern.Engine;

/// <summary>
/// Sets up every engine system of a new run, once, when it boots, in the frame's order (see
/// <see cref="EngineRuntime.RunFrame"/>). Systems of one step with the same order run in the order added here.
/// </summary>
internal sealed class EngineWiring : IEngineWiring
{
    public void SetUp(EngineRuntime runtime)
    {
        var systems = runtime.Systems;
        // 1. input
        systems.Add(new AudioSystem(runtime));
        systems.Add(new UISystem());
        // 5. per-frame updates
        systems.Add(new NavigationSystem());
        systems.Add(new PhysicsSystem());
        // 6. routines
        systems.Add(new TimedSystem());
        // 7. late updates
        systems.Add(new AndroidUiThreadSystem());
        systems.Add(new RenderSystem());
        // 9. completions
        systems.Add(new DisplaySystem(runtime));
        systems.Add(new AssetMemory());
        systems.Add(new AssetLoadSystem());

        // what the services logged before this run's log was open, first in it
        var services = runtime.Services;
        if (services.EarlyLog is { } early && services.LogSink is { } log) early.WriteTo(log);
    }
}
