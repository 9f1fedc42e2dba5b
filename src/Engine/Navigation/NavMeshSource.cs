namespace Tavern.Engine;

/// <summary>
/// The authored form of a navigation mesh: convex pieces of walkable ground (rectangles and polygons, each with
/// a height and an area number) and convex obstacles cut out of them. <see cref="NavMeshBuilder"/> turns it into
/// a <see cref="NavMeshData"/> and reports what is wrong with it.
/// </summary>
public sealed class NavMeshSource
{
    internal readonly List<Piece> m_Pieces = new();
    internal readonly List<Vector2[]> m_Cuts = new();

    public NavMeshSource(string name = "NavMesh") => this.name = name;

    public string name { get; set; }

    /// <summary>Pieces authored so far.</summary>
    public int pieceCount => m_Pieces.Count;

    /// <summary>
    /// A level rectangle between two corners on the ground plane (x, z) at height <paramref name="y"/>.
    /// A <paramref name="separate"/> piece may stand apart from the rest of the mesh.
    /// </summary>
    public NavMeshSource Rect(float x0, float z0, float x1, float z1, float y = 0f, int area = 0, bool separate = false)
    {
        float ax = MathF.Min(x0, x1), bx = MathF.Max(x0, x1), az = MathF.Min(z0, z1), bz = MathF.Max(z0, z1);
        return Polygon(new[] { new Vector3(ax, y, az), new Vector3(bx, y, az), new Vector3(bx, y, bz), new Vector3(ax, y, bz) }, area, separate);
    }

    /// <summary>A convex polygon; each point carries its own height, so ramps are pieces too. Either winding.</summary>
    public NavMeshSource Polygon(IReadOnlyList<Vector3> points, int area = 0, bool separate = false)
    {
        m_Pieces.Add(new Piece(points.ToArray(), area, separate));
        return this;
    }

    /// <summary>Cuts an axis-aligned rectangle of the ground plane out of every piece (a wall, a table, a well).</summary>
    public NavMeshSource CutRect(float x0, float z0, float x1, float z1)
    {
        float ax = MathF.Min(x0, x1), bx = MathF.Max(x0, x1), az = MathF.Min(z0, z1), bz = MathF.Max(z0, z1);
        return Cut(new[] { new Vector2(ax, az), new Vector2(bx, az), new Vector2(bx, bz), new Vector2(ax, bz) });
    }

    /// <summary>Cuts a convex outline of the ground plane (x, z) out of every piece, at every height.</summary>
    public NavMeshSource Cut(IReadOnlyList<Vector2> outline)
    {
        m_Cuts.Add(outline.ToArray());
        return this;
    }

    internal readonly record struct Piece(Vector3[] Points, int Area, bool Separate);
}
