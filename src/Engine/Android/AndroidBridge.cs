namespace Tavern.Engine;

/// <summary>The Android bridge of the calling thread (see <see cref="ServiceSlot{T}"/> to install one).</summary>
public static class AndroidBridge
{
    public static IJavaBridge Current => ServiceSlot<IJavaBridge>.Current;
}
