namespace Tavern.Engine;

/// <summary>
/// Puts a mesh under the agents while it is enabled on an active object, so a map's ground comes and goes with
/// its scene.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private NavMeshData? m_Data;
    private NavMeshDataInstance m_Instance;

    public NavMeshData? navMeshData
    {
        get => m_Data;
        set
        {
            if (m_Data == value) return;
            m_Instance.Remove();
            m_Instance = default;
            m_Data = value;
            if (isActiveAndEnabled && value is not null) m_Instance = NavMesh.AddNavMeshData(value);
        }
    }

    /// <summary>Builds the mesh from its authored form and takes it; what is wrong with the source is logged as errors.</summary>
    public NavMeshBuildResult Build(NavMeshSource source)
    {
        var result = NavMeshBuilder.Build(source);
        foreach (var fault in result.faults) Log.Error($"Navigation mesh \"{source.name}\": {fault}", this);
        navMeshData = result.data;
        return result;
    }

    protected override void OnEnable()
    {
        if (m_Data is not null) m_Instance = NavMesh.AddNavMeshData(m_Data);
    }

    protected override void OnDisable()
    {
        m_Instance.Remove();
        m_Instance = default;
    }
}
