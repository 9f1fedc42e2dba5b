namespace Tavern.Engine;

/// <summary>A mesh added to the running engine's navigation; removing it takes its agents off the mesh.</summary>
public readonly struct NavMeshDataInstance
{
    internal NavMeshDataInstance(NavigationSystem system, NavMeshData data)
    {
        m_System = system;
        m_Data = data;
    }

    private readonly NavigationSystem? m_System;
    private readonly NavMeshData? m_Data;

    public bool valid => m_System is not null && m_Data is not null && m_System.Contains(m_Data);

    public void Remove()
    {
        if (m_System is not null && m_Data is not null) m_System.RemoveMesh(m_Data);
    }
}
