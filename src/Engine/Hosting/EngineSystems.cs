namespace Tavern.Engine;

/// <summary>
/// The engine systems of one runtime, kept sorted by phase and order (then the order they were added in). The
/// engine's own are all added when the run boots (see <see cref="EngineWiringAttribute"/>), so none joins a phase
/// while it runs and their order is the same in every run.
/// </summary>
public sealed class EngineSystems
{
    private static int s_NextTypeSlot = -1;

    private readonly List<EngineSystem> m_All = new();
    private readonly List<EngineSystem>[] m_ByPhase;
    // the first system of each type, by a slot per type: looked up many times a frame (the screen size alone)
    private EngineSystem?[] m_ByType = new EngineSystem?[16];

    private static class TypeSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_NextTypeSlot);
    }

    internal EngineSystems()
    {
        m_ByPhase = new List<EngineSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < m_ByPhase.Length; i++) m_ByPhase[i] = new List<EngineSystem>();
    }

    public IReadOnlyList<EngineSystem> All => m_All;

    public T Add<T>(T system) where T : EngineSystem
    {
        if (m_All.Contains(system)) return system;
        m_All.Add(system);
        var list = m_ByPhase[(int)system.Phase];
        int index = list.Count;
        while (index > 0 && list[index - 1].Order > system.Order) index--;
        list.Insert(index, system);
        int slot = TypeSlot<T>.Index;
        if (slot >= m_ByType.Length) Array.Resize(ref m_ByType, Math.Max(slot + 1, m_ByType.Length * 2));
        m_ByType[slot] ??= system;
        return system;
    }

    /// <summary>The first system of type T (or derived from it), or none.</summary>
    public T? Get<T>() where T : EngineSystem
    {
        int slot = TypeSlot<T>.Index;
        if (slot < m_ByType.Length && m_ByType[slot] is T known) return known;
        foreach (var s in m_All)
            if (s is T t) return t;
        return null;
    }

    /// <summary>The system of type T; a run without one is a wiring fault, named here.</summary>
    public T Require<T>() where T : EngineSystem
        => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is set up in this run.");

    public bool Remove(EngineSystem system)
    {
        if (!m_All.Remove(system)) return false;
        m_ByPhase[(int)system.Phase].Remove(system);
        for (int i = 0; i < m_ByType.Length; i++)
            if (ReferenceEquals(m_ByType[i], system)) m_ByType[i] = null;
        return true;
    }

    internal void Run(FramePhase phase)
    {
        var list = m_ByPhase[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            try { s.Run(); }
            catch (Exception ex) { Log.Error($"{ex.GetType().Name} in engine system {s.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }

    internal void ShutdownAll()
    {
        foreach (var s in m_All.ToArray())
        {
            try { s.Shutdown(); }
            catch (Exception ex) { Log.Error($"{ex.GetType().Name} shutting down engine system {s.GetType().Name}: {ex.Message}"); }
        }
    }
}
