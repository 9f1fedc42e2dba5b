namespace Tavern.Engine;

/// <summary>
/// Where a device service is found. Each thread that runs an engine (a test, the host's main
/// thread) can install its own instance, so parallel tests never share state; threads without
/// one fall back to the process-wide instance the host installs.
/// </summary>
public static class ServiceSlot<T> where T : class
{
    [ThreadStatic] private static T? t_Instance;
    private static T? s_Global;

    /// <summary>The calling thread's own instance, or none.</summary>
    public static T? ThreadInstance
    {
        get => t_Instance;
        set => t_Instance = value;
    }

    /// <summary>The process-wide fallback.</summary>
    public static T? GlobalInstance
    {
        get => Volatile.Read(ref s_Global);
        set => Volatile.Write(ref s_Global, value);
    }

    /// <summary>The instance in force on this thread; a missing one is a wiring fault of the runtime.</summary>
    public static T Current => t_Instance ?? GlobalInstance
        ?? throw new InvalidOperationException($"No {typeof(T).Name} is installed for this thread or process.");

    /// <summary>Installs an instance for the calling thread until the returned scope is disposed.</summary>
    public static IDisposable Use(T instance)
    {
        var previous = t_Instance;
        t_Instance = instance;
        return new ServiceScope(() => t_Instance = previous);
    }
}
