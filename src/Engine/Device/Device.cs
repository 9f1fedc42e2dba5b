namespace Tavern.Engine;

/// <summary>The device of the run current on this thread (see <see cref="RunServices"/>).</summary>
public static class Device
{
    public static IDevice Current => RunServices.Require(s => s.Device);
}
