namespace Tavern.Engine;

/// <summary>The device of the calling thread (see <see cref="ServiceSlot{T}"/> to install one).</summary>
public static class Device
{
    public static IDevice Current => ServiceSlot<IDevice>.Current;
}
