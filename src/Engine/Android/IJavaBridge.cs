namespace Tavern.Engine;

/// <summary>
/// The bridge to the Android runtime: objects of named Java classes are constructed, their
/// instance and static methods called and fields read. Arguments are ints, longs, bools, floats,
/// strings, <see cref="IJavaObject"/>s, <see cref="JavaRunnable"/>s or null. A failing call
/// throws <see cref="JavaBridgeException"/>, as the runtime would raise a Java exception.
/// </summary>
public interface IJavaBridge
{
    IJavaObject Construct(string className, params object?[] args);
    T CallStatic<T>(string className, string method, params object?[] args);
    void CallStatic(string className, string method, params object?[] args);
    T GetStatic<T>(string className, string field);

    /// <summary>The class object itself (a java.lang.Class), to hand to reflective calls.</summary>
    IJavaObject ClassOf(string className);
}
