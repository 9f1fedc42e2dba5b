namespace Tavern.Engine;

/// <summary>A path over the mesh: its corners from the start to the end, and whether it reaches the goal.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> m_Corners = new();

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>A copy of the corners.</summary>
    public Vector3[] corners => m_Corners.ToArray();

    /// <summary>Copies as many corners as fit; answers how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, m_Corners.Count);
        m_Corners.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>The length along the corners.</summary>
    public float length
    {
        get
        {
            float sum = 0f;
            for (int i = 1; i < m_Corners.Count; i++) sum += Vector3.Distance(m_Corners[i - 1], m_Corners[i]);
            return sum;
        }
    }

    public void ClearCorners()
    {
        m_Corners.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }
}
