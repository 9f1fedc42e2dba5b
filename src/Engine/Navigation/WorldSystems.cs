namespace Tavern.Engine;

/// <summary>
/// Adds the navigation step and the trigger check to a runtime together, in their order, the first time either
/// is asked for (adding one of them later could insert it into the update step's systems while they run), and
/// keeps them at hand in the run's own values, since every mesh query and ray cast asks for them.
/// </summary>
internal static class WorldSystems
{
    private static readonly int s_Slot = RunValues.NewSlot();
    private static readonly Func<(NavigationSystem, PhysicsSystem)> s_Unused = static () => default;

    public static NavigationSystem Navigation(EngineRuntime runtime) => Of(runtime).Navigation;

    public static PhysicsSystem Physics(EngineRuntime runtime) => Of(runtime).Physics;

    private static (NavigationSystem Navigation, PhysicsSystem Physics) Of(EngineRuntime runtime)
    {
        var values = runtime.Values;
        if (!values.Has(s_Slot))
        {
            var pair = (runtime.Systems.GetOrAdd<NavigationSystem>(), runtime.Systems.GetOrAdd<PhysicsSystem>());
            values.Get(s_Slot, () => pair);
        }
        return values.Get(s_Slot, s_Unused).value;
    }
}
