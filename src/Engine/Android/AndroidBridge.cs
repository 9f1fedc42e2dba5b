namespace Tavern.Engine;

/// <summary>The Android bridge of the run current on this thread (see <see cref="RunServices"/>).</summary>
public static class AndroidBridge
{
    public static IJavaBridge Current => RunServices.Require(s => s.Android);
}
