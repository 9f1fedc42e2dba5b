namespace Tavern.Engine;

/// <summary>
/// The device services of one run: what the game reaches through <see cref="Device"/>, <see cref="Files"/>,
/// <see cref="Prefs"/>, <see cref="Http"/>, <see cref="AndroidBridge"/> and <see cref="Log"/>, and the clock the host
/// paces frames by. Set them before the run starts; a service left unset is a wiring fault named when it is asked for.
/// What <see cref="Own"/> is given is disposed with the run. Each service is a property of the folder that defines
/// it (<c>services.Device</c>, <c>services.Prefs</c>, ...), kept here by its type, so the kernel names none of them.
/// </summary>
public sealed class RunServices : IDisposable
{
    private static int s_NextSlot = -1;

    private readonly List<IDisposable> m_Owned = new();
    private object?[] m_Services = new object?[8];
    private bool m_Disposed;

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_NextSlot);
    }

    /// <summary>Where the run's log lines go; none drops them.</summary>
    public ILogSink? LogSink { get; set; }

    /// <summary>The machine's clock: what stamps the host's log lines; a test's frames never read it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The service of type T, or none.</summary>
    public T? Get<T>() where T : class
    {
        int slot = Slot<T>.Index;
        return slot < m_Services.Length ? (T?)m_Services[slot] : null;
    }

    /// <summary>Sets (or with none, clears) the service of type T.</summary>
    public void Set<T>(T? service) where T : class
    {
        int slot = Slot<T>.Index;
        if (slot >= m_Services.Length) Array.Resize(ref m_Services, Math.Max(slot + 1, m_Services.Length * 2));
        m_Services[slot] = service;
    }

    /// <summary>Disposes <paramref name="owned"/> when the run ends; returns it.</summary>
    public T Own<T>(T owned) where T : IDisposable
    {
        m_Owned.Add(owned);
        return owned;
    }

    /// <summary>The service of the current run; a missing one names itself.</summary>
    internal static T Require<T>(Func<RunServices, T?> pick) where T : class
        => pick(EngineRuntime.RequireCurrent().Services)
           ?? throw new InvalidOperationException($"No {typeof(T).Name} is set in the services of this run.");

    /// <summary>Tells every service that listens for it that the game asked to quit (the device, as a phone's app tells its system).</summary>
    internal void NotifyQuit()
    {
        foreach (var s in m_Services)
            if (s is IQuitListener listener) listener.Quit();
    }

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        for (int i = m_Owned.Count - 1; i >= 0; i--)
        {
            try { m_Owned[i].Dispose(); }
            catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException) { }
        }
        m_Owned.Clear();
    }
}
