namespace Tavern.Engine;

/// <summary>A wait that a routine keeps up while <see cref="keepWaiting"/> is true (checked once per frame).</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool keepWaiting { get; }
}
