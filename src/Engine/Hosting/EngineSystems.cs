namespace Tavern.Engine;

/// <summary>The engine systems of one runtime, kept sorted by phase and order (then registration order).</summary>
public sealed class EngineSystems
{
    private readonly List<EngineSystem> m_All = new();
    private readonly List<EngineSystem>[] m_ByPhase;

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
        return system;
    }

    public T? Get<T>() where T : EngineSystem
    {
        foreach (var s in m_All)
            if (s is T t) return t;
        return null;
    }

    /// <summary>The system of type T, made and added on first use.</summary>
    public T GetOrAdd<T>() where T : EngineSystem, new() => Get<T>() ?? Add(new T());

    public bool Remove(EngineSystem system)
    {
        if (!m_All.Remove(system)) return false;
        m_ByPhase[(int)system.Phase].Remove(system);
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
