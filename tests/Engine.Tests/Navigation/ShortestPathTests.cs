/*
 * Compares NavMesh.CalculatePath with a separately computed shortest length for 500 random pairs
 * of points. The table list feeds both sides: Hall cuts the rectangles out of the mesh, while
 * Blocked and Shortest treat them as obstacles. Blocked also checks each leg of the returned path.
 */
namespace Tavern.Engine.Tests.Navigation;

/// <summary>
/// Paths in a hall with tables, against the shortest way found independently: the shortest way between two
/// points among rectangles bends only at rectangle corners, so the shortest way through the graph of corners
/// that see each other is the answer.
/// </summary>
public class ShortestPathTests
{
    /// <summary>
    /// Each entry needs X0 &lt; X1 and Z0 &lt; Z1, because Clip takes them as min and max. Z is
    /// carried in the y of a Vector2.
    /// </summary>
    private static readonly (float X0, float Z0, float X1, float Z1)[] s_Tables =
    {
        (3f, 3f, 7f, 5f), (10f, 2f, 12f, 9f), (4f, 8f, 9f, 9.5f), (14f, 6f, 17f, 7f), (2f, 11f, 13f, 12f),
    };

    private static NavMeshSource Hall()
    {
        var source = new NavMeshSource("hall").Rect(0f, 0f, 20f, 14f);
        foreach (var t in s_Tables) source.CutRect(t.X0, t.Z0, t.X1, t.Z1);
        return source;
    }

    /// <summary>
    /// The outer walls need no check: the hall is convex and holds every point used, so a straight
    /// segment cannot leave it.
    /// </summary>
    private static bool Blocked(Vector2 a, Vector2 b)
    {
        // a segment is blocked when some point of it lies strictly inside a table
        foreach (var t in s_Tables)
        {
            // Clip narrows lo..hi to the fraction of the segment inside the table. From (0, 4) to
            // (10, 4) against the first table, x leaves about 0.3 to 0.7 and z removes nothing, so
            // the segment is blocked.
            float lo = 0f, hi = 1f;
            var d = b - a;
            if (!Clip(a.x, d.x, t.X0, t.X1, ref lo, ref hi) || !Clip(a.y, d.y, t.Z0, t.Z1, ref lo, ref hi)) continue;
            if (hi - lo > 1e-4f) return true;
        }
        return false;
    }

    private static bool Clip(float o, float d, float min, float max, ref float lo, ref float hi)
    {
        // The inset lets a segment run along an edge or touch a corner. Shortest relies on it,
        // since its routes go from corner to corner.
        const float inset = 1e-4f;
        // A segment parallel to this axis would divide by almost zero; it lies wholly within the
        // range or wholly outside, so lo and hi stay as they are.
        if (MathF.Abs(d) < 1e-9f) return o > min + inset && o < max - inset;
        float t0 = (min + inset - o) / d, t1 = (max - inset - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        lo = MathF.Max(lo, t0);
        hi = MathF.Min(hi, t1);
        return lo < hi;
    }

    /// <summary>
    /// Dijkstra's algorithm over 22 nodes: index 0 is the start, index 1 the goal, then four
    /// corners for each table. Each round finishes one node, so u is always found.
    /// </summary>
    private static float Shortest(Vector2 from, Vector2 to)
    {
        var nodes = new List<Vector2> { from, to };
        foreach (var t in s_Tables)
            nodes.AddRange(new[] { new Vector2(t.X0, t.Z0), new Vector2(t.X1, t.Z0), new Vector2(t.X1, t.Z1), new Vector2(t.X0, t.Z1) });
        var dist = Enumerable.Repeat(float.MaxValue, nodes.Count).ToArray();
        var done = new bool[nodes.Count];
        dist[0] = 0f;
        for (int round = 0; round < nodes.Count; round++)
        {
            int u = -1;
            for (int i = 0; i < nodes.Count; i++)
                if (!done[i] && (u < 0 || dist[i] < dist[u])) u = i;
            done[u] = true;
            for (int v = 0; v < nodes.Count; v++)
            {
                if (done[v] || Blocked(nodes[u], nodes[v])) continue;
                dist[v] = MathF.Min(dist[v], dist[u] + (nodes[v] - nodes[u]).magnitude);
            }
        }
        return dist[1];
    }

    [Fact]
    public void Paths_between_many_points_keep_clear_of_the_tables_and_are_mostly_the_shortest_way()
    {
        using var host = Meshes.Host(Hall());
        // The fixed seed draws the same pairs on each run, so a failure can be repeated.
        var random = new Random(11);
        var path = new NavMeshPath();
        int pairs = 0, shortest = 0;
        while (pairs < 500)
        {
            var a = new Vector2((float)random.NextDouble() * 20f, (float)random.NextDouble() * 14f);
            var b = new Vector2((float)random.NextDouble() * 20f, (float)random.NextDouble() * 14f);
            // Points inside a table are drawn again without counting. The tiny radius keeps the
            // sampled positions next to a and b, which Shortest uses directly.
            if (!NavMesh.SamplePosition(new Vector3(a.x, 0, a.y), out var ha, 1e-4f, NavMesh.AllAreas)
                || !NavMesh.SamplePosition(new Vector3(b.x, 0, b.y), out var hb, 1e-4f, NavMesh.AllAreas)) continue;
            Assert.True(NavMesh.CalculatePath(ha.position, hb.position, NavMesh.AllAreas, path));
            Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
            var corners = path.corners;
            string where = $"from {a} to {b} by " + string.Join(" ", corners.Select(c => $"({c.x:F2},{c.z:F2})"));
            for (int i = 1; i < corners.Length; i++)
                Assert.False(Blocked(new Vector2(corners[i - 1].x, corners[i - 1].z), new Vector2(corners[i].x, corners[i].z)), "through a table " + where);
            float expected = Shortest(a, b);
            // the corridor is chosen over polygons, so around several tables it may be a longer one
            Assert.True(path.length >= expected - 1e-3f && path.length <= expected * 1.25f, $"{path.length} against {expected} {where}");
            if (path.length <= expected + 1e-3f) shortest++;
            pairs++;
        }
        Assert.True(shortest >= pairs * 0.9f, $"{shortest} of {pairs} are the shortest way");
    }
}
