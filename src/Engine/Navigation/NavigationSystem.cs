namespace Tavern.Engine;

/// <summary>
/// The navigation of one engine: the meshes added to it, its agents, and the per-frame agent step, which runs at
/// the end of the per-frame updates (so a destination set in an update is walked in the same frame), before the
/// trigger check sees where everything has moved.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private readonly List<NavMeshData> m_Meshes = new();
    private readonly List<NavMeshAgent> m_Agents = new();

    internal NavMeshQuery Query { get; } = new();

    public override FramePhase Phase => FramePhase.Update;

    /// <summary>Before the trigger check (<see cref="PhysicsSystem"/>).</summary>
    public override int Order => 0;

    /// <summary>The navigation of the engine running on this thread.</summary>
    public static NavigationSystem Current => EngineRuntime.RequireCurrent().Systems.Require<NavigationSystem>();

    public IReadOnlyList<NavMeshData> meshes => m_Meshes;

    /// <summary>Agents enabled on active objects, in the order they were enabled.</summary>
    public int agentCount => m_Agents.Count;

    internal bool Contains(NavMeshData data) => m_Meshes.Contains(data);

    internal NavMeshDataInstance AddMesh(NavMeshData data)
    {
        if (!m_Meshes.Contains(data))
        {
            m_Meshes.Add(data);
            // agents enabled before their ground was there stand on it now
            foreach (var a in m_Agents)
                if (!a.isOnNavMesh) a.Place();
        }
        return new NavMeshDataInstance(this, data);
    }

    internal void RemoveMesh(NavMeshData data)
    {
        if (!m_Meshes.Remove(data)) return;
        foreach (var a in m_Agents)
            if (a.m_Mesh == data) a.TakeOff();
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!m_Agents.Contains(agent)) m_Agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => m_Agents.Remove(agent);

    /// <summary>The nearest polygon of any mesh within the extents, by straight distance.</summary>
    internal bool Locate(Vector3 p, float horizontal, float vertical, int areaMask, out NavMeshData? mesh, out int poly, out Vector3 point, out float distance)
    {
        mesh = null;
        poly = -1;
        point = p;
        distance = float.MaxValue;
        foreach (var m in m_Meshes)
        {
            if (!Query.Locate(m, p, horizontal, vertical, areaMask, out int q, out var c, out float d) || d >= distance) continue;
            mesh = m;
            poly = q;
            point = c;
            distance = d;
        }
        return mesh is not null;
    }

    protected internal override void Run()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < m_Agents.Count; i++) m_Agents[i].Step(dt);
    }
}
