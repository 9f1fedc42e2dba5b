namespace Tavern.Engine;

/// <summary>
/// Adds the interface, audio, animation, render and display systems to a runtime together, the first time any of
/// them is asked for (adding them one by one later could insert a system into a phase while that phase runs),
/// and keeps them at hand in the run's own values, since the screen size alone is read many times a frame.
/// </summary>
public static class MediaSystems
{
    private static readonly int s_Slot = RunValues.NewSlot();

    private static readonly Type[] s_Types =
    {
        typeof(DisplaySystem), typeof(AudioSystem), typeof(UISystem), typeof(TimedSystem), typeof(RenderSystem),
    };

    public static T Get<T>(EngineRuntime runtime) where T : EngineSystem
    {
        // asked many times a frame: the installing closure is made only the first time
        var systems = runtime.Values.Peek<EngineSystem[]>(s_Slot) ?? InstallOnce(runtime);
        for (int i = 0; i < s_Types.Length; i++)
            if (s_Types[i] == typeof(T)) return (T)systems[i];
        return runtime.Systems.Get<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not one of the media systems");
    }

    private static EngineSystem[] InstallOnce(EngineRuntime runtime) => runtime.Values.Get(s_Slot, () => Install(runtime)).value;

    /// <summary>Adds whichever of the systems the runtime lacks, in their fixed order, and returns all of them.</summary>
    public static EngineSystem[] Install(EngineRuntime runtime)
    {
        var systems = runtime.Systems;
        return new EngineSystem[]
        {
            systems.GetOrAdd<DisplaySystem>(),
            systems.GetOrAdd<AudioSystem>(),
            systems.GetOrAdd<UISystem>(),
            systems.GetOrAdd<TimedSystem>(),
            systems.GetOrAdd<RenderSystem>(),
        };
    }
}
