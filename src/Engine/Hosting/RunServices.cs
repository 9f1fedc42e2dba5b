namespace Tavern.Engine;

/// <summary>
/// The device services of one run: what the game reaches through <see cref="Device"/>, <see cref="Files"/>,
/// <see cref="Prefs"/>, <see cref="Http"/>, <see cref="AndroidBridge"/> and <see cref="Log"/>, and the clock the host
/// paces frames by. Set them before the run starts; a service left unset is a wiring fault named when it is asked for.
/// What <see cref="Own"/> is given is disposed with the run.
/// </summary>
public sealed class RunServices : IDisposable
{
    private readonly List<IDisposable> m_Owned = new();
    private bool m_Disposed;

    public IDevice? Device { get; set; }
    public IAppFiles? Files { get; set; }
    public IPreferences? Prefs { get; set; }
    public IHttpService? Http { get; set; }
    public IJavaBridge? Android { get; set; }

    /// <summary>The publisher's purchase library, as the Android stand-in carries it (none where there is no such library).</summary>
    public VornaBillingStandIn? Publisher { get; set; }

    /// <summary>Where the run's log lines go; none drops them.</summary>
    public ILogSink? LogSink { get; set; }

    /// <summary>The machine's clock: what stamps the host's log lines; a test's frames never read it.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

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
