/*
 * Turns authored pieces and cuts into indexed polygons with neighbour links, plus a list of
 * faults. Build passes the data through fixed stages: check, cut, weld, split, link and verify,
 * each relying on what the one before left. The helpers expect convex, counter-clockwise polygons,
 * which CheckPiece and CheckCut establish by reversing clockwise input. Geometry is judged on x
 * and z, with height used to keep stacked levels apart. Bad input adds a fault and is left out
 * rather than stopping the build.
 */
using System.Globalization;

namespace Tavern.Engine;

/// <summary>
/// Builds a navigation mesh from its authored form: cuts the obstacles out of the pieces (every remaining part is
/// convex), welds corners that meet, splits edges where another polygon's corner lies on them so that neighbours
/// share whole edges, links the neighbours, and checks the result: convex pieces, no overlaps, no edge shared by
/// more than two polygons, and no part cut off from the rest unless its pieces are marked separate.
/// </summary>
public static class NavMeshBuilder
{
    /// <summary>Corners closer than this on the ground plane are one corner.</summary>
    public const float WeldDistance = 1e-3f;

    /// <summary>Polygons over the same ground closer in height than this overlap; farther apart they are levels (a bridge).</summary>
    public const float LevelSeparation = 1f;

    /// <summary>
    /// Corner coordinates are rounded to this step, ten times finer than the weld cells.
    /// </summary>
    private const float Snap = 1e-4f;
    /// <summary>
    /// Compared with SignedArea, which is twice the area, so the real limit is half this number.
    /// </summary>
    private const float MinArea = 1e-5f;

    /// <summary>
    /// The order of stages matters: cutting makes new corners, so it precedes Weld; SplitAtCorners
    /// compares vertex indices, so it follows Weld; and Link matches whole edges, so it needs the
    /// splits done.
    /// </summary>
    public static NavMeshBuildResult Build(NavMeshSource source)
    {
        var faults = new List<string>();
        var polys = new List<Poly>();
        for (int i = 0; i < source.m_Pieces.Count; i++)
        {
            var piece = source.m_Pieces[i];
            if (CheckPiece(piece, i, faults) is { } pts) polys.Add(new Poly(pts, piece.Area, piece.Separate));
        }
        // Each cut works on what earlier cuts left, so overlapping cuts simply remove their union.
        for (int c = 0; c < source.m_Cuts.Count; c++)
        {
            var cut = CheckCut(source.m_Cuts[c], c, faults);
            if (cut is not null) polys = CutOut(polys, cut);
        }

        // The lists polygons, areas and separate run in parallel: entry i of each describes the
        // same polygon, and neighbours follows the same numbering.
        var vertices = new List<Vector3>();
        var polygons = new List<int[]>();
        var areas = new List<byte>();
        var separate = new List<bool>();
        Weld(polys, vertices, polygons, areas, separate);
        SplitAtCorners(vertices, polygons);
        var neighbours = Link(vertices, polygons, faults);
        CheckOverlaps(vertices, polygons, faults);
        CheckConnected(vertices, polygons, neighbours, separate, faults);
        // An empty mesh is reported only when no earlier fault already explains it.
        if (polygons.Count == 0 && faults.Count == 0) faults.Add("the mesh has no walkable polygons");

        var data = new NavMeshData(source.name, vertices.ToArray(), polygons, neighbours, areas.ToArray());
        return new NavMeshBuildResult(data, faults);
    }

    /// <summary>
    /// Points run counter-clockwise and form a convex outline; parts made by a cut inherit the area
    /// and the separate mark.
    /// </summary>
    private sealed record Poly(List<Vector3> Points, int Area, bool Separate);

    private static string At(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.x:0.###}, {p.z:0.###})");

    /// <summary>
    /// Returns the piece's corners counter-clockwise, or null after adding one fault for the first
    /// rule it breaks. It works on a copy of the points, so reversing them leaves the source as
    /// authored.
    /// </summary>
    private static List<Vector3>? CheckPiece(NavMeshSource.Piece piece, int index, List<string> faults)
    {
        string what = $"piece {index + 1}";
        var pts = new List<Vector3>(piece.Points);
        if (pts.Count < 3) { faults.Add($"{what} has {pts.Count} corners; a polygon needs at least 3"); return null; }
        foreach (var p in pts)
            if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(p.z)) { faults.Add($"{what} has a corner that is not a number"); return null; }
        // The position joins the message only once the corners are known to be finite.
        what += " at " + At(pts[0]);
        // Areas are used as bits of an int mask (1 << area), which has room for 0 to 31.
        if (piece.Area is < 0 or > 31) { faults.Add($"{what} has the area number {piece.Area}; areas are 0 to 31"); return null; }
        float signed = NavGeometry.SignedArea(pts);
        if (MathF.Abs(signed) < MinArea) { faults.Add($"{what} covers no ground"); return null; }
        // The sign tells the winding. IsConvex accepts counter-clockwise corners only, so the
        // reversal has to come first.
        if (signed < 0f) pts.Reverse();
        if (!NavGeometry.IsConvex(pts, 1e-4f)) { faults.Add($"{what} is not convex"); return null; }
        return pts;
    }

    private static Vector2[]? CheckCut(Vector2[] outline, int index, List<string> faults)
    {
        string what = $"cut {index + 1}";
        if (outline.Length < 3) { faults.Add($"{what} has {outline.Length} corners; an outline needs at least 3"); return null; }
        // The outline's second coordinate becomes z at height 0, so the same ground-plane helpers
        // can serve pieces and cuts.
        var pts = outline.Select(p => new Vector3(p.x, 0f, p.y)).ToList();
        what += " at " + At(pts[0]);
        float signed = NavGeometry.SignedArea(pts);
        // A corner that is NaN or infinite makes the summed area non-finite, so this test covers
        // bad coordinates too.
        if (!float.IsFinite(signed) || MathF.Abs(signed) < MinArea) { faults.Add($"{what} covers no ground"); return null; }
        if (signed < 0f) pts.Reverse();
        if (!NavGeometry.IsConvex(pts, 1e-4f)) { faults.Add($"{what} is not convex"); return null; }
        return pts.Select(p => new Vector2(p.x, p.z)).ToArray();
    }

    // A convex polygon minus a convex outline is the union of its parts outside each of the outline's edges,
    // each taken from what the earlier edges left: all convex, none overlapping.
    private static List<Poly> CutOut(List<Poly> polys, Vector2[] cut)
    {
        // Height plays no part here, so a cut goes through every level above or below the same
        // ground.
        var cutPoly = cut.Select(p => new Vector3(p.x, 0f, p.y)).ToList();
        var result = new List<Poly>(polys.Count + 4);
        foreach (var poly in polys)
        {
            // A polygon the cut does not reach stays whole; without this test it would be sliced
            // along the extended lines of the cut's edges.
            if (!Overlap(poly.Points, cutPoly, 1e-5f))
            {
                result.Add(poly);
                continue;
            }
            var remaining = poly.Points;
            // A 4 by 4 square with a 2 by 2 cut in its middle yields strips of 4x1, 1x3, 3x1 and
            // 1x2, together 12 of the 16 square units. What remains after the last edge lies
            // inside the cut and is dropped.
            for (int e = 0; e < cut.Length && remaining.Count >= 3; e++)
            {
                var a = cut[e];
                var b = cut[(e + 1) % cut.Length];
                var outside = NavGeometry.Clip(remaining, a, b, keepLeft: false);
                // Clip keeps points on the line for both sides, so a polygon that only touches it
                // can give a flat part, which the area test discards.
                if (outside.Count >= 3 && NavGeometry.SignedArea(outside) > MinArea) result.Add(poly with { Points = outside });
                remaining = NavGeometry.Clip(remaining, a, b, keepLeft: true);
            }
        }
        return result;
    }

    /// <summary>Whether two convex counter-clockwise polygons overlap on the ground plane by more than a sliver.</summary>
    private static bool Overlap(IReadOnlyList<Vector3> a, IReadOnlyList<Vector3> b, float depth)
        => !Separated(a, b, depth) && !Separated(b, a, depth);

    /// <summary>
    /// Looks for an edge of a that has all of b on its outer side. For convex shapes, such an edge
    /// on either polygon proves them apart, which is why Overlap asks both ways round.
    /// </summary>
    private static bool Separated(IReadOnlyList<Vector3> a, IReadOnlyList<Vector3> b, float depth)
    {
        for (int i = 0; i < a.Count; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % a.Count];
            float nx = q.z - p.z, nz = -(q.x - p.x);   // outward normal of a counter-clockwise edge
            float len = MathF.Sqrt(nx * nx + nz * nz);
            // An edge without length has no direction, and normalizing its normal would divide by
            // zero.
            if (len < 1e-9f) continue;
            nx /= len; nz /= len;
            float minB = float.MaxValue;
            foreach (var v in b) minB = MathF.Min(minB, (v.x - p.x) * nx + (v.z - p.z) * nz);
            // minB is how far b's innermost corner lies outside the edge, negative when inside.
            // With a depth of 0.001, a corner 0.0005 inside still counts as apart.
            if (minB >= -depth) return true;
        }
        return false;
    }

    /// <summary>
    /// Replaces coordinates with indices into one shared vertex list, so polygons that meet refer
    /// to the same corner; SplitAtCorners and Link depend on that.
    /// </summary>
    private static void Weld(List<Poly> polys, List<Vector3> vertices, List<int[]> polygons, List<byte> areas, List<bool> separate)
    {
        var index = new Dictionary<(long, long, long), int>();
        var ring = new List<int>();
        foreach (var poly in polys)
        {
            ring.Clear();
            foreach (var raw in poly.Points)
            {
                var p = new Vector3(MathF.Round(raw.x / Snap) * Snap, MathF.Round(raw.y / Snap) * Snap, MathF.Round(raw.z / Snap) * Snap);
                // Corners that round to the same cell become one vertex, placed where the first of
                // them was: x of 2.0 and 2.0004 both give cell 2000. Height is part of the key, so
                // corners stacked on different levels stay apart.
                var key = ((long)MathF.Round(p.x / WeldDistance), (long)MathF.Round(p.y / WeldDistance), (long)MathF.Round(p.z / WeldDistance));
                if (!index.TryGetValue(key, out int v))
                {
                    v = vertices.Count;
                    vertices.Add(p);
                    index[key] = v;
                }
                // Welding can make successive corners identical; repeats are skipped here, and the
                // loop below removes a last corner equal to the first.
                if (ring.Count == 0 || ring[^1] != v) ring.Add(v);
            }
            while (ring.Count > 1 && ring[0] == ring[^1]) ring.RemoveAt(ring.Count - 1);
            // A polygon that collapsed in welding is dropped before any of the three parallel
            // lists grows, so they stay in step. Vertices it added remain.
            if (ring.Count < 3) continue;
            var pts = ring.Select(i => vertices[i]).ToList();
            if (NavGeometry.SignedArea(pts) < MinArea) continue;
            polygons.Add(ring.ToArray());
            areas.Add((byte)poly.Area);
            separate.Add(poly.Separate);
        }
    }

    // where a corner of one polygon lies inside another's edge, that edge gets the corner too
    private static void SplitAtCorners(List<Vector3> vertices, List<int[]> polygons)
    {
        // The grid limits each edge to the vertices in cells its bounds touch instead of testing
        // every vertex. No vertex is added or moved below, so it stays valid throughout.
        const float cell = 2f;
        var grid = new Dictionary<(int, int), List<int>>();
        for (int v = 0; v < vertices.Count; v++)
        {
            var key = ((int)MathF.Floor(vertices[v].x / cell), (int)MathF.Floor(vertices[v].z / cell));
            if (!grid.TryGetValue(key, out var list)) grid[key] = list = new List<int>();
            list.Add(v);
        }
        var inserts = new List<(float T, int V)>();
        var ring = new List<int>();
        for (int p = 0; p < polygons.Count; p++)
        {
            var poly = polygons[p];
            ring.Clear();
            bool changed = false;
            for (int i = 0; i < poly.Length; i++)
            {
                int ia = poly[i], ib = poly[(i + 1) % poly.Length];
                var a = vertices[ia];
                var b = vertices[ib];
                // Added before the length test, so a corner survives even when its edge is
                // skipped.
                ring.Add(ia);
                inserts.Clear();
                float len = NavGeometry.Dist2D(a, b);
                if (len < 1e-9f) continue;
                // The bounds are widened by WeldDistance, so a corner just across a cell border is
                // still found.
                int cx0 = (int)MathF.Floor((MathF.Min(a.x, b.x) - WeldDistance) / cell), cx1 = (int)MathF.Floor((MathF.Max(a.x, b.x) + WeldDistance) / cell);
                int cz0 = (int)MathF.Floor((MathF.Min(a.z, b.z) - WeldDistance) / cell), cz1 = (int)MathF.Floor((MathF.Max(a.z, b.z) + WeldDistance) / cell);
                for (int cz = cz0; cz <= cz1; cz++)
                    for (int cx = cx0; cx <= cx1; cx++)
                    {
                        if (!grid.TryGetValue((cx, cz), out var list)) continue;
                        foreach (int v in list)
                        {
                            if (v == ia || v == ib) continue;
                            var c = vertices[v];
                            // Cross is twice the triangle's area, so dividing by the edge's length
                            // gives the distance of c from the line.
                            if (MathF.Abs(NavGeometry.Cross(a, b, c)) / len > WeldDistance) continue;
                            var on = NavGeometry.ClosestOnSegment(c, a, b, out float t);
                            // A corner this close to either end would make a tiny edge. On an edge
                            // 4 long, t = 0.5 is 2 from both ends and passes.
                            if (t * len <= WeldDistance || (1f - t) * len <= WeldDistance) continue;
                            // Compares heights at the meeting point, so a corner on a bridge does
                            // not split an edge beneath it.
                            if (MathF.Abs(on.y - c.y) > 0.05f) continue;
                            inserts.Add((t, v));
                        }
                    }
                if (inserts.Count == 0) continue;
                // Candidates arrive in grid order; sorting by t places them from a to b and so
                // keeps the outline in order.
                inserts.Sort((x, y) => x.T.CompareTo(y.T));
                foreach (var (_, v) in inserts) ring.Add(v);
                changed = true;
            }
            if (changed) polygons[p] = ring.ToArray();
        }
    }

    /// <summary>
    /// Entry [p][i] of the result is the polygon across the edge from corner i to corner i + 1 of
    /// polygon p, or -1 at a border.
    /// </summary>
    private static int[][] Link(List<Vector3> vertices, List<int[]> polygons, List<string> faults)
    {
        var neighbours = new int[polygons.Count][];
        var edges = new Dictionary<(int, int), (int Poly, int Edge)>();
        var reported = new HashSet<(int, int)>();
        for (int p = 0; p < polygons.Count; p++)
        {
            var poly = polygons[p];
            neighbours[p] = new int[poly.Length];
            Array.Fill(neighbours[p], -1);
            for (int i = 0; i < poly.Length; i++)
            {
                int a = poly[i], b = poly[(i + 1) % poly.Length];
                // Two counter-clockwise polygons on opposite sides run along their shared edge in
                // opposite directions, so the side (7, 4) looks for (4, 7). It must also still be
                // unlinked, since an edge joins just two polygons.
                if (edges.TryGetValue((b, a), out var other) && neighbours[other.Poly][other.Edge] < 0)
                {
                    neighbours[p][i] = other.Poly;
                    neighbours[other.Poly][other.Edge] = p;
                }
                else if (edges.ContainsKey((b, a)) || edges.ContainsKey((a, b)))
                {
                    // Ordering the pair gives both directions one key, so each edge is reported
                    // once.
                    var key = (Math.Min(a, b), Math.Max(a, b));
                    if (reported.Add(key))
                        faults.Add($"the edge from {At(vertices[a])} to {At(vertices[b])} is the side of more than two polygons or of two that overlap");
                }
                // The first polygon to use a directed edge keeps it; later ones do not replace the
                // entry.
                edges.TryAdd((a, b), (p, i));
            }
        }
        return neighbours;
    }

    private static void CheckOverlaps(List<Vector3> vertices, List<int[]> polygons, List<string> faults)
    {
        int n = polygons.Count;
        var pts = new List<Vector3>[n];
        var minX = new float[n];
        var maxX = new float[n];
        var height = new float[n];
        for (int p = 0; p < n; p++)
        {
            pts[p] = polygons[p].Select(v => vertices[v]).ToList();
            minX[p] = pts[p].Min(v => v.x);
            maxX[p] = pts[p].Max(v => v.x);
            height[p] = pts[p].Average(v => v.y);
        }
        // Sorting by left edge lets the inner loop stop at the first polygon that starts beyond
        // a's right side, as those after it start no further left.
        var order = Enumerable.Range(0, n).OrderBy(p => minX[p]).ToArray();
        int reported = 0;
        // The limit is tested between outer rounds, so one polygon's overlaps are listed in full
        // even if that passes 10.
        for (int i = 0; i < n && reported < 10; i++)
        {
            int a = order[i];
            for (int j = i + 1; j < n; j++)
            {
                int b = order[j];
                if (minX[b] >= maxX[a]) break;
                // Levels are told apart by average corner height. The depth of 1e-3 lets
                // neighbours touch, or intrude slightly after rounding, without a fault.
                if (MathF.Abs(height[a] - height[b]) >= LevelSeparation || !Overlap(pts[a], pts[b], 1e-3f)) continue;
                faults.Add($"the polygons at {At(Centre(pts[a]))} and {At(Centre(pts[b]))} overlap");
                reported++;
            }
        }
    }

    /// <summary>The middle of a polygon's bounds, where a message can point.</summary>
    private static Vector3 Centre(IReadOnlyList<Vector3> pts)
    {
        // Needs at least one point; the polygons passed in have three or more, because Weld drops
        // smaller ones.
        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min + max) * 0.5f;
    }

    /// <summary>
    /// Floods outwards from each unvisited polygon through the neighbour links, giving every
    /// connected group its own number.
    /// </summary>
    private static void CheckConnected(List<Vector3> vertices, List<int[]> polygons, int[][] neighbours, List<bool> separate, List<string> faults)
    {
        var piece = new int[polygons.Count];
        Array.Fill(piece, -1);
        var queue = new Queue<int>();
        for (int start = 0, count = 0; start < polygons.Count; start++)
        {
            if (piece[start] >= 0) continue;
            int id = count++;
            bool marked = true;
            piece[start] = id;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                int p = queue.Dequeue();
                // One unmarked polygon is enough to make the whole group count as unmarked.
                marked &= separate[p];
                foreach (int n in neighbours[p])
                    if (n >= 0 && piece[n] < 0) { piece[n] = id; queue.Enqueue(n); }
            }
            // Group 0, the one holding the first polygon, counts as the main mesh whatever its
            // size and is not reported.
            if (id > 0 && !marked)
            {
                var at = Centre(polygons[start].Select(v => vertices[v]).ToList());
                faults.Add($"the polygons around {At(at)} are cut off from the rest of the mesh; mark their pieces separate if that is meant");
            }
        }
    }
}
