/*
 * Runs sources through the mesh builder and checks either the faults it reports or the polygons it
 * makes. Two tables hold the unsound and the sound sources, and the last two tests look into the
 * built data: the shape of pieces left by a cut, and the links between neighbours that touch along
 * part of an edge. No engine is booted, since building needs no current run.
 */
namespace Tavern.Engine.Tests.Navigation;

public class NavMeshBuilderTests
{
    /// <summary>
    /// Each row gives a piece of the message expected. The sources are functions, so each is made
    /// inside the test that uses it. The island row differs from a sound one below only in lacking
    /// the separate mark.
    /// </summary>
    public static TheoryData<string, Func<NavMeshSource>, string> Faults => new()
    {
        { "bent", () => new NavMeshSource().Polygon(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(2, 0, 1), new Vector3(4, 0, 4), new Vector3(0, 0, 4) }), "is not convex" },
        { "two corners", () => new NavMeshSource().Polygon(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0) }), "at least 3" },
        { "flat", () => new NavMeshSource().Polygon(new[] { new Vector3(0, 0, 0), new Vector3(2, 0, 0), new Vector3(4, 0, 0) }), "covers no ground" },
        { "area 32", () => new NavMeshSource().Rect(0, 0, 1, 1, area: 32), "areas are 0 to 31" },
        { "overlap", () => new NavMeshSource().Rect(0, 0, 4, 4).Rect(2, 2, 6, 6), "overlap" },
        { "island", () => new NavMeshSource().Rect(0, 0, 4, 4).Rect(6, 0, 8, 4), "cut off from the rest" },
        { "bent cut", () => new NavMeshSource().Rect(0, 0, 9, 9).Cut(new[] { new Vector2(1, 1), new Vector2(5, 1), new Vector2(3, 2), new Vector2(5, 5), new Vector2(1, 5) }), "cut 1 at (1, 1) is not convex" },
        { "nothing", () => new NavMeshSource(), "no walkable polygons" },
        { "all cut away", () => new NavMeshSource().Rect(0, 0, 2, 2).CutRect(-1, -1, 3, 3), "no walkable polygons" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Unsound_sources_are_reported(string what, Func<NavMeshSource> source, string fault)
    {
        var result = NavMeshBuilder.Build(source());
        Assert.False(result.isSound, what);
        // One matching fault is enough; an unsound source may be reported for other reasons too.
        Assert.Contains(result.faults, f => f.Contains(fault));
    }

    /// <summary>
    /// The clockwise row shows that corners may be given in either winding.
    /// </summary>
    public static TheoryData<string, Func<NavMeshSource>, int> Sound => new()
    {
        // polygons expected after the cuts
        { "room", Meshes.Room, 1 },
        // the table leaves a strip below, one above, one to each side
        { "table", Meshes.RoomWithTable, 4 },
        { "two rooms", Meshes.TwoRooms, 4 },
        // a cut wholly inside a piece's edge line but outside the piece changes nothing
        { "cut beside", () => Meshes.Room().CutRect(12, 0, 14, 10), 1 },
        { "marked island", () => new NavMeshSource().Rect(0, 0, 4, 4).Rect(6, 0, 8, 4, separate: true), 2 },
        // a bridge over the floor is another level, not an overlap
        { "bridge", () => new NavMeshSource().Rect(0, 0, 10, 10).Rect(4, 2, 6, 8, y: 3, separate: true), 2 },
        { "clockwise", () => new NavMeshSource().Polygon(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 4), new Vector3(4, 0, 4), new Vector3(4, 0, 0) }), 1 },
    };

    [Theory]
    [MemberData(nameof(Sound))]
    public void Sound_sources_build_without_faults(string what, Func<NavMeshSource> source, int polygons)
    {
        var result = NavMeshBuilder.Build(source());
        Assert.True(result.isSound, what + ": " + string.Join("; ", result.faults));
        Assert.Equal(polygons, result.data.polygonCount);
    }

    [Fact]
    public void Cut_pieces_are_convex_and_cover_the_room_less_the_table()
    {
        var mesh = Meshes.Build(Meshes.RoomWithTable());
        float area = 0f;
        for (int p = 0; p < mesh.polygonCount; p++)
        {
            var corners = mesh.GetPolygon(p);
            for (int i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                var c = corners[(i + 2) % corners.Length];
                // The cross product of three corners in a row is positive for a counter-clockwise
                // turn. Zero must pass, because a piece may carry a corner in the middle of a
                // straight edge.
                Assert.True((b.x - a.x) * (c.z - a.z) - (b.z - a.z) * (c.x - a.x) >= -1e-4f, $"polygon {p} bends the wrong way at {b}");
                // Shoelace sum: each edge adds its share of twice the piece's area, hence the
                // halving below. A clockwise piece would subtract and spoil the total.
                area += a.x * b.z - b.x * a.z;
            }
        }
        // The room's 10 × 10 less the table's 5 × 2 leaves 90, so pieces that overlap or leave
        // gaps change the sum.
        Assert.Equal(100f - 10f, area / 2f, 3);
    }

    [Fact]
    public void A_corner_on_a_neighbour_s_edge_splits_that_edge_so_the_two_share_it()
    {
        // the long room's right edge runs from z 0 to 10; the small room touches only z 2..4 of it
        var mesh = Meshes.Build(new NavMeshSource().Rect(0, 0, 4, 10).Rect(4, 2, 6, 4));
        // Finds the long room by its corner count, so the test does not depend on the order of the
        // polygons.
        int big = mesh.GetPolygon(0).Length == 4 ? 1 : 0;
        // Its own four corners plus (4, 2) and (4, 4), where the small room meets its right edge.
        Assert.Equal(6, mesh.GetPolygon(big).Length);
        Assert.Contains(1 - big, mesh.GetNeighbours(big));
        Assert.Contains(big, mesh.GetNeighbours(1 - big));
    }
}
