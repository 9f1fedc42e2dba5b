namespace Tavern.Engine;

/// <summary>A line through points in world space; the model keeps the points, it draws nothing.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] m_Positions = { Vector3.zero, Vector3.forward };

    public int positionCount
    {
        get => m_Positions.Length;
        set => Array.Resize(ref m_Positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)m_Positions.Length) m_Positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)m_Positions.Length ? m_Positions[index] : Vector3.zero;
}
