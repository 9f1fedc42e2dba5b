namespace Tavern.Engine;

/// <summary>
/// The searches over one mesh: locating a point, the path (A* over neighbouring polygons, then the funnel pass
/// along the corridor), moving along the surface, the closest border. Scratch space is kept and reused, so
/// repeated queries allocate nothing; one query object serves one engine (one thread).
/// </summary>
internal sealed class NavMeshQuery
{
    private const float InsideTolerance = 1e-4f;

    private int m_Gen;
    private int[] m_Stamp = Array.Empty<int>();
    private int[] m_Closed = Array.Empty<int>();
    private float[] m_Cost = Array.Empty<float>();
    private int[] m_Parent = Array.Empty<int>();
    private Vector3[] m_NodePos = Array.Empty<Vector3>();
    private int[] m_Queue = Array.Empty<int>();
    private (float F, float G, int Poly)[] m_Heap = Array.Empty<(float, float, int)>();
    private int[] m_ClosedList = Array.Empty<int>();
    private int m_ClosedCount;
    private int m_HeapCount;
    private readonly List<int> m_Corridor = new();
    private Vector3[] m_Left = Array.Empty<Vector3>();
    private Vector3[] m_Right = Array.Empty<Vector3>();

    private void Prepare(NavMeshData mesh)
    {
        int n = mesh.polygonCount;
        if (m_Stamp.Length < n)
        {
            int size = Math.Max(n, m_Stamp.Length * 2);
            m_Stamp = new int[size];
            m_Closed = new int[size];
            m_Cost = new float[size];
            m_Parent = new int[size];
            m_NodePos = new Vector3[size];
            m_Queue = new int[size];
            m_Heap = new (float, float, int)[size * 2 + 8];
            m_ClosedList = new int[size];
            m_Gen = 0;
        }
        if (++m_Gen == int.MaxValue)
        {
            Array.Clear(m_Stamp);
            Array.Clear(m_Closed);
            m_Gen = 1;
        }
    }

    public static bool InMask(NavMeshData mesh, int poly, int areaMask) => (areaMask & (1 << mesh.m_Areas[poly])) != 0;

    public static bool IsInside(NavMeshData mesh, int poly, Vector3 p)
    {
        int s = mesh.m_PolyStart[poly], e = mesh.m_PolyStart[poly + 1];
        var v = mesh.m_Vertices;
        var idx = mesh.m_Indices;
        for (int i = s; i < e; i++)
        {
            var a = v[idx[i]];
            var b = v[idx[i + 1 < e ? i + 1 : s]];
            float len = NavGeometry.Dist2D(a, b);
            if (NavGeometry.Cross(a, b, p) < -InsideTolerance * len) return false;
        }
        return true;
    }

    /// <summary>The height of the polygon's surface at a point inside it (by the fan of triangles from its first corner).</summary>
    public static float HeightAt(NavMeshData mesh, int poly, float x, float z)
    {
        int s = mesh.m_PolyStart[poly], e = mesh.m_PolyStart[poly + 1];
        var v = mesh.m_Vertices;
        var idx = mesh.m_Indices;
        var a = v[idx[s]];
        var p = new Vector3(x, 0f, z);
        float best = float.MaxValue, height = a.y;
        for (int i = s + 1; i + 1 < e; i++)
        {
            var b = v[idx[i]];
            var c = v[idx[i + 1]];
            float area = NavGeometry.Cross(a, b, c);
            if (area <= 1e-12f) continue;
            float wa = NavGeometry.Cross(b, c, p) / area, wb = NavGeometry.Cross(c, a, p) / area, wc = 1f - wa - wb;
            float outside = -MathF.Min(0f, MathF.Min(wa, MathF.Min(wb, wc)));
            if (outside < best)
            {
                best = outside;
                height = wa * a.y + wb * b.y + wc * c.y;
                if (outside == 0f) break;
            }
        }
        return height;
    }

    /// <summary>The point of the polygon nearest to p on the ground plane, at the surface's height there.</summary>
    public static Vector3 ClosestPoint(NavMeshData mesh, int poly, Vector3 p)
    {
        if (IsInside(mesh, poly, p)) return new Vector3(p.x, HeightAt(mesh, poly, p.x, p.z), p.z);
        int s = mesh.m_PolyStart[poly], e = mesh.m_PolyStart[poly + 1];
        var v = mesh.m_Vertices;
        var idx = mesh.m_Indices;
        var best = v[idx[s]];
        float bestD = float.MaxValue;
        for (int i = s; i < e; i++)
        {
            var c = NavGeometry.ClosestOnSegment(p, v[idx[i]], v[idx[i + 1 < e ? i + 1 : s]], out _);
            float d = NavGeometry.SqrDist2D(c, p);
            if (d < bestD) { bestD = d; best = c; }
        }
        return best;
    }

    /// <summary>
    /// The polygon of the mask nearest to p within <paramref name="horizontal"/> on the ground plane and
    /// <paramref name="vertical"/> in height, and the nearest point on it; nearest by straight distance.
    /// </summary>
    public bool Locate(NavMeshData mesh, Vector3 p, float horizontal, float vertical, int areaMask, out int poly, out Vector3 point, out float distance)
    {
        poly = -1;
        point = p;
        distance = float.MaxValue;
        if (mesh.polygonCount == 0) return false;
        Prepare(mesh);
        mesh.CellRange(p.x - horizontal, p.z - horizontal, p.x + horizontal, p.z + horizontal, out int cx0, out int cz0, out int cx1, out int cz1);
        for (int cz = cz0; cz <= cz1; cz++)
            for (int cx = cx0; cx <= cx1; cx++)
            {
                int cell = cz * mesh.m_GridW + cx;
                for (int k = mesh.m_CellStart[cell]; k < mesh.m_CellStart[cell + 1]; k++)
                {
                    int q = mesh.m_CellItems[k];
                    if (m_Stamp[q] == m_Gen) continue;
                    m_Stamp[q] = m_Gen;
                    if (!InMask(mesh, q, areaMask)) continue;
                    if (p.x < mesh.m_MinX[q] - horizontal || p.x > mesh.m_MaxX[q] + horizontal
                        || p.z < mesh.m_MinZ[q] - horizontal || p.z > mesh.m_MaxZ[q] + horizontal) continue;
                    var c = ClosestPoint(mesh, q, p);
                    float dh = NavGeometry.Dist2D(c, p), dy = MathF.Abs(c.y - p.y);
                    if (dh > horizontal || dy > vertical) continue;
                    float d = MathF.Sqrt(dh * dh + dy * dy);
                    if (d < distance) { distance = d; poly = q; point = c; }
                }
            }
        return poly >= 0;
    }

    /// <summary>
    /// The path from s (in polygon sp) to g (in polygon gp, or -1 when g is off the mesh). When g cannot be
    /// reached, the path leads to the reachable point nearest to it and the status is partial.
    /// </summary>
    public NavMeshPathStatus FindPath(NavMeshData mesh, int sp, Vector3 s, int gp, Vector3 g, int areaMask, List<Vector3> corners)
    {
        corners.Clear();
        Prepare(mesh);
        m_HeapCount = 0;
        m_Stamp[sp] = m_Gen;
        m_Cost[sp] = 0f;
        m_Parent[sp] = -1;
        m_NodePos[sp] = s;
        Push(Vector3.Distance(s, g), 0f, sp);
        int found = -1;
        m_ClosedCount = 0;
        var v = mesh.m_Vertices;
        var idx = mesh.m_Indices;
        while (m_HeapCount > 0)
        {
            int p = Pop();
            if (m_Closed[p] == m_Gen) continue;
            m_Closed[p] = m_Gen;
            m_ClosedList[m_ClosedCount++] = p;
            if (p == gp) { found = p; break; }
            int st = mesh.m_PolyStart[p], e = mesh.m_PolyStart[p + 1];
            for (int i = st; i < e; i++)
            {
                int n = mesh.m_Neighbours[i];
                if (n < 0 || m_Closed[n] == m_Gen || !InMask(mesh, n, areaMask)) continue;
                var cross = Crossing(m_NodePos[p], g, v[idx[i]], v[idx[i + 1 < e ? i + 1 : st]]);
                float cost = m_Cost[p] + Vector3.Distance(m_NodePos[p], cross);
                // a polygon is reached at different points of its sides: entries compare by the whole estimate
                float f = cost + Vector3.Distance(cross, g);
                if (m_Stamp[n] == m_Gen && f >= m_Cost[n] + Vector3.Distance(m_NodePos[n], g)) continue;
                m_Stamp[n] = m_Gen;
                m_Cost[n] = cost;
                m_Parent[n] = p;
                m_NodePos[n] = cross;
                Push(f, cost, n);
            }
        }
        var status = NavMeshPathStatus.PathComplete;
        var end = g;
        if (found < 0)
        {
            // every reachable polygon has been searched: the nearest of them to the goal
            int nearest = sp;
            float nearestD = float.MaxValue;
            for (int i = 0; i < m_ClosedCount; i++)
            {
                int p = m_ClosedList[i];
                float d = Vector3.Distance(ClosestPoint(mesh, p, g), g);
                if (d < nearestD) { nearestD = d; nearest = p; }
            }
            found = nearest;
            end = ClosestPoint(mesh, nearest, g);
            status = NavMeshPathStatus.PathPartial;
        }
        else end = new Vector3(g.x, HeightAt(mesh, found, g.x, g.z), g.z);
        m_Corridor.Clear();
        for (int p = found; p >= 0; p = m_Parent[p]) m_Corridor.Add(p);
        m_Corridor.Reverse();
        Funnel(mesh, s, end, corners);
        return status;
    }

    /// <summary>
    /// Where the search crosses an edge: the point of edge a–b on the line from <paramref name="from"/> to the goal,
    /// or, when that line misses the edge, the end of the edge that makes the way through it shorter (both kept
    /// just inside the edge). Costs through such points stay near the straight distance on even ground, so the
    /// search keeps close to the line instead of spreading over every polygon as edge midpoints make it.
    /// </summary>
    private static Vector3 Crossing(Vector3 from, Vector3 goal, Vector3 a, Vector3 b)
    {
        const float inset = 0.01f;
        float ex = b.x - a.x, ez = b.z - a.z, dx = goal.x - from.x, dz = goal.z - from.z;
        float denom = dx * ez - dz * ex;
        if (MathF.Abs(denom) > 1e-9f)
        {
            float t = ((a.x - from.x) * dz - (a.z - from.z) * dx) / denom;
            float u = ((a.x - from.x) * ez - (a.z - from.z) * ex) / denom;
            if (t >= inset && t <= 1f - inset && u >= 0f) return Vector3.LerpUnclamped(a, b, t);
        }
        // the line misses the side: the end of it that makes the way shorter
        var pa = Vector3.LerpUnclamped(a, b, inset);
        var pb = Vector3.LerpUnclamped(a, b, 1f - inset);
        return NavGeometry.Dist2D(from, pa) + NavGeometry.Dist2D(pa, goal) <= NavGeometry.Dist2D(from, pb) + NavGeometry.Dist2D(pb, goal) ? pa : pb;
    }

    // The funnel pass: the shortest line through the corridor's portals bends only at portal corners.
    private void Funnel(NavMeshData mesh, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        int portals = m_Corridor.Count + 1;
        if (m_Left.Length < portals)
        {
            m_Left = new Vector3[portals * 2];
            m_Right = new Vector3[portals * 2];
        }
        m_Left[0] = m_Right[0] = start;
        var v = mesh.m_Vertices;
        var idx = mesh.m_Indices;
        for (int c = 0; c + 1 < m_Corridor.Count; c++)
        {
            int p = m_Corridor[c], n = m_Corridor[c + 1];
            int st = mesh.m_PolyStart[p], e = mesh.m_PolyStart[p + 1];
            for (int i = st; i < e; i++)
            {
                if (mesh.m_Neighbours[i] != n) continue;
                // leaving a counter-clockwise polygon across edge a → b, b is on the left
                m_Right[c + 1] = v[idx[i]];
                m_Left[c + 1] = v[idx[i + 1 < e ? i + 1 : st]];
                break;
            }
        }
        m_Left[portals - 1] = m_Right[portals - 1] = end;

        AddCorner(corners, start);
        var apex = start;
        var left = start;
        var right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < portals; i++)
        {
            var l = m_Left[i];
            var r = m_Right[i];
            if (NavGeometry.Cross(apex, right, r) >= 0f)
            {
                if (Same(apex, right) || NavGeometry.Cross(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(corners, left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (NavGeometry.Cross(apex, left, l) <= 0f)
            {
                if (Same(apex, left) || NavGeometry.Cross(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, right);
                    apex = right;
                    apexIndex = rightIndex;
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        AddCorner(corners, end);
    }

    private static bool Same(Vector3 a, Vector3 b) => NavGeometry.SqrDist2D(a, b) < 1e-12f;

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0 && (corners[^1] - p).sqrMagnitude < 1e-10f) return;
        corners.Add(p);
    }

    /// <summary>
    /// Moves from s (in polygon sp) towards t over the surface, never leaving it: the answer is t when t can be
    /// reached straight across the polygons near the move, else the nearest point to t on a border met on the way.
    /// </summary>
    public Vector3 MoveAlongSurface(NavMeshData mesh, int sp, Vector3 s, Vector3 t, int areaMask, out int poly)
    {
        Prepare(mesh);
        int head = 0, tail = 0;
        m_Queue[tail++] = sp;
        m_Stamp[sp] = m_Gen;
        var centre = (s + t) * 0.5f;
        float radius = NavGeometry.Dist2D(s, t) * 0.5f + 1e-3f;
        float radius2 = radius * radius;
        var best = s;
        float bestD = float.MaxValue;
        poly = sp;
        var v = mesh.m_Vertices;
        var idx = mesh.m_Indices;
        while (head < tail)
        {
            int p = m_Queue[head++];
            if (IsInside(mesh, p, t))
            {
                poly = p;
                return new Vector3(t.x, HeightAt(mesh, p, t.x, t.z), t.z);
            }
            int st = mesh.m_PolyStart[p], e = mesh.m_PolyStart[p + 1];
            for (int i = st; i < e; i++)
            {
                var a = v[idx[i]];
                var b = v[idx[i + 1 < e ? i + 1 : st]];
                int n = mesh.m_Neighbours[i];
                if (n < 0 || !InMask(mesh, n, areaMask))
                {
                    var c = NavGeometry.ClosestOnSegment(t, a, b, out _);
                    float d = NavGeometry.SqrDist2D(c, t);
                    if (d < bestD) { bestD = d; best = c; poly = p; }
                    continue;
                }
                if (m_Stamp[n] == m_Gen) continue;
                var near = NavGeometry.ClosestOnSegment(centre, a, b, out _);
                if (NavGeometry.SqrDist2D(near, centre) > radius2) continue;
                m_Stamp[n] = m_Gen;
                m_Queue[tail++] = n;
            }
        }
        return best;
    }

    /// <summary>The nearest border of the walkable area (the mesh's edge, or an edge to polygons outside the mask) to p in polygon sp.</summary>
    public bool ClosestEdge(NavMeshData mesh, int sp, Vector3 p, int areaMask, out Vector3 point, out Vector3 normal, out float distance)
    {
        Prepare(mesh);
        int head = 0, tail = 0;
        m_Queue[tail++] = sp;
        m_Stamp[sp] = m_Gen;
        point = p;
        normal = Vector3.zero;
        distance = float.MaxValue;
        var v = mesh.m_Vertices;
        var idx = mesh.m_Indices;
        while (head < tail)
        {
            int q = m_Queue[head++];
            int st = mesh.m_PolyStart[q], e = mesh.m_PolyStart[q + 1];
            for (int i = st; i < e; i++)
            {
                var a = v[idx[i]];
                var b = v[idx[i + 1 < e ? i + 1 : st]];
                var c = NavGeometry.ClosestOnSegment(p, a, b, out _);
                float d = NavGeometry.Dist2D(c, p);
                int n = mesh.m_Neighbours[i];
                if (n < 0 || !InMask(mesh, n, areaMask))
                {
                    if (d < distance)
                    {
                        distance = d;
                        point = c;
                        // inward: the polygons lie left of their edges
                        normal = new Vector3(-(b.z - a.z), 0f, b.x - a.x).normalized;
                    }
                    continue;
                }
                if (m_Stamp[n] == m_Gen || d >= distance) continue;
                m_Stamp[n] = m_Gen;
                m_Queue[tail++] = n;
            }
        }
        return distance < float.MaxValue;
    }

    // equal estimates go to the node furthest along, which keeps the search narrow on even ground
    private static bool Before((float F, float G, int Poly) a, (float F, float G, int Poly) b) => a.F < b.F || (a.F == b.F && a.G > b.G);

    private void Push(float f, float g, int poly)
    {
        if (m_HeapCount == m_Heap.Length) Array.Resize(ref m_Heap, m_Heap.Length * 2);
        var item = (f, g, poly);
        int i = m_HeapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(item, m_Heap[parent])) break;
            m_Heap[i] = m_Heap[parent];
            i = parent;
        }
        m_Heap[i] = item;
    }

    private int Pop()
    {
        int top = m_Heap[0].Poly;
        var last = m_Heap[--m_HeapCount];
        int i = 0;
        while (true)
        {
            int c = i * 2 + 1;
            if (c >= m_HeapCount) break;
            if (c + 1 < m_HeapCount && Before(m_Heap[c + 1], m_Heap[c])) c++;
            if (!Before(m_Heap[c], last)) break;
            m_Heap[i] = m_Heap[c];
            i = c;
        }
        if (m_HeapCount > 0) m_Heap[i] = last;
        return top;
    }
}
