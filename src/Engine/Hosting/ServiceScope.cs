/*
 * Runs the given restore action on the first Dispose; the atomic exchange leaves null behind, so
 * later calls do nothing.
 */
namespace Tavern.Engine;

/// <summary>Undoes a thread-local service installation once.</summary>
public sealed class ServiceScope : IDisposable
{
    private Action? m_Restore;

    public ServiceScope(Action restore) => m_Restore = restore;

    public void Dispose()
    {
        var restore = Interlocked.Exchange(ref m_Restore, null);
        restore?.Invoke();
    }
}
