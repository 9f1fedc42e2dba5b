namespace Tavern.Engine;

/// <summary>
/// Adds the interface, audio, animation, render and display systems to a runtime together, the first time any of
/// them is asked for. Adding them one by one later could insert a system into a phase while that phase is running.
/// </summary>
public static class MediaSystems
{
    public static T Get<T>(EngineRuntime runtime) where T : EngineSystem
    {
        var s = runtime.Systems.Get<T>();
        if (s != null) return s;
        Install(runtime);
        return runtime.Systems.Get<T>()!;
    }

    public static void Install(EngineRuntime runtime)
    {
        var systems = runtime.Systems;
        systems.GetOrAdd<DisplaySystem>();
        systems.GetOrAdd<AudioSystem>();
        systems.GetOrAdd<UISystem>();
        systems.GetOrAdd<TimedSystem>();
        systems.GetOrAdd<RenderSystem>();
    }
}
