namespace Tavern.Engine;

/// <summary>
/// A built navigation mesh: convex polygons wound counter-clockwise seen from above (x right, z up), sharing
/// whole edges with their neighbours, each with an area number 0 to 31 (its bit in an area mask). Read-only once
/// built, so one mesh may serve several engines; the queries keep their scratch space elsewhere.
/// </summary>
public sealed class NavMeshData
{
    internal readonly Vector3[] m_Vertices;
    internal readonly int[] m_PolyStart;      // first index of each polygon in m_Indices; one more entry at the end
    internal readonly int[] m_Indices;
    internal readonly int[] m_Neighbours;     // per polygon edge (same layout as m_Indices): the polygon across, or -1
    internal readonly byte[] m_Areas;
    internal readonly float[] m_MinX, m_MinZ, m_MaxX, m_MaxZ;

    // a uniform grid over the polygons' bounds, for finding polygons near a point
    internal readonly float m_GridX, m_GridZ, m_Cell;
    internal readonly int m_GridW, m_GridH;
    internal readonly int[] m_CellStart, m_CellItems;

    internal NavMeshData(string name, Vector3[] vertices, List<int[]> polygons, int[][] neighbours, byte[] areas)
    {
        this.name = name;
        m_Vertices = vertices;
        int n = polygons.Count;
        m_PolyStart = new int[n + 1];
        int total = 0;
        for (int p = 0; p < n; p++) { m_PolyStart[p] = total; total += polygons[p].Length; }
        m_PolyStart[n] = total;
        m_Indices = new int[total];
        m_Neighbours = new int[total];
        for (int p = 0; p < n; p++)
        {
            polygons[p].CopyTo(m_Indices, m_PolyStart[p]);
            neighbours[p].CopyTo(m_Neighbours, m_PolyStart[p]);
        }
        m_Areas = areas;
        m_MinX = new float[n]; m_MinZ = new float[n]; m_MaxX = new float[n]; m_MaxZ = new float[n];
        float gx0 = float.MaxValue, gz0 = float.MaxValue, gx1 = float.MinValue, gz1 = float.MinValue, sumArea = 0f;
        for (int p = 0; p < n; p++)
        {
            float x0 = float.MaxValue, z0 = float.MaxValue, x1 = float.MinValue, z1 = float.MinValue;
            for (int i = m_PolyStart[p]; i < m_PolyStart[p + 1]; i++)
            {
                var v = vertices[m_Indices[i]];
                x0 = MathF.Min(x0, v.x); z0 = MathF.Min(z0, v.z); x1 = MathF.Max(x1, v.x); z1 = MathF.Max(z1, v.z);
            }
            m_MinX[p] = x0; m_MinZ[p] = z0; m_MaxX[p] = x1; m_MaxZ[p] = z1;
            gx0 = MathF.Min(gx0, x0); gz0 = MathF.Min(gz0, z0); gx1 = MathF.Max(gx1, x1); gz1 = MathF.Max(gz1, z1);
            sumArea += (x1 - x0) * (z1 - z0);
        }
        if (n == 0) { gx0 = gz0 = 0f; gx1 = gz1 = 1f; }
        // about one polygon's bounds per cell
        m_Cell = MathF.Max(0.25f, MathF.Sqrt(n > 0 ? sumArea / n : 1f));
        m_GridX = gx0; m_GridZ = gz0;
        m_GridW = Math.Max(1, (int)MathF.Ceiling((gx1 - gx0) / m_Cell) + 1);
        m_GridH = Math.Max(1, (int)MathF.Ceiling((gz1 - gz0) / m_Cell) + 1);
        var counts = new int[m_GridW * m_GridH + 1];
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass == 1)
            {
                for (int c = 1; c < counts.Length; c++) counts[c] += counts[c - 1];
                m_CellItems = new int[counts[^1]];
                m_CellStart = (int[])counts.Clone();
            }
            for (int p = 0; p < n; p++)
            {
                CellRange(m_MinX[p], m_MinZ[p], m_MaxX[p], m_MaxZ[p], out int cx0, out int cz0, out int cx1, out int cz1);
                for (int cz = cz0; cz <= cz1; cz++)
                    for (int cx = cx0; cx <= cx1; cx++)
                    {
                        int cell = cz * m_GridW + cx;
                        if (pass == 0) counts[cell + 1]++;
                        else m_CellItems![--counts[cell + 1]] = p;
                    }
            }
        }
        m_CellStart ??= new int[1];
        m_CellItems ??= Array.Empty<int>();
    }

    public string name { get; }

    public int polygonCount => m_Areas.Length;

    public int vertexCount => m_Vertices.Length;

    /// <summary>The corners of a polygon, counter-clockwise seen from above.</summary>
    public Vector3[] GetPolygon(int polygon)
    {
        var result = new Vector3[m_PolyStart[polygon + 1] - m_PolyStart[polygon]];
        for (int i = 0; i < result.Length; i++) result[i] = m_Vertices[m_Indices[m_PolyStart[polygon] + i]];
        return result;
    }

    public int GetArea(int polygon) => m_Areas[polygon];

    /// <summary>The polygon across each edge of a polygon (edge i runs from corner i to corner i + 1), or -1 at the mesh's border.</summary>
    public int[] GetNeighbours(int polygon) => m_Neighbours[m_PolyStart[polygon]..m_PolyStart[polygon + 1]];

    internal void CellRange(float x0, float z0, float x1, float z1, out int cx0, out int cz0, out int cx1, out int cz1)
    {
        cx0 = Math.Clamp((int)MathF.Floor((x0 - m_GridX) / m_Cell), 0, m_GridW - 1);
        cz0 = Math.Clamp((int)MathF.Floor((z0 - m_GridZ) / m_Cell), 0, m_GridH - 1);
        cx1 = Math.Clamp((int)MathF.Floor((x1 - m_GridX) / m_Cell), 0, m_GridW - 1);
        cz1 = Math.Clamp((int)MathF.Floor((z1 - m_GridZ) / m_Cell), 0, m_GridH - 1);
    }
}
