namespace Tavern.Engine;

/// <summary>
/// Names the engine's wiring, which sets up every new run's engine systems (<see cref="IEngineWiring"/>): the
/// kernel finds it through this attribute on the engine's assembly, so it names none of the systems it runs.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class EngineWiringAttribute : Attribute
{
    public EngineWiringAttribute(Type wiring) => Wiring = wiring;

    public Type Wiring { get; }
}
