/*
 * Asks the static NavMesh for paths, nearest points and closest edges on small meshes and compares
 * the answers with lengths and points worked out by hand. Each test boots a host, which adds its
 * mesh to the current run, and then queries without stepping a frame. Area masks hold one bit for
 * each area, so ~(1 << 3) allows every area but 3 and a hit on area 3 reports 8. A path to a goal
 * that cannot be reached still succeeds, with a partial status, so results and status are checked
 * separately.
 */
namespace Tavern.Engine.Tests.Navigation;

public class NavMeshQueryTests
{
    /// <summary>
    /// Asserts only that a path was found, which is true of partial ones as well, so callers check
    /// the status themselves.
    /// </summary>
    private static NavMeshPath Path(Vector3 from, Vector3 to, int mask = NavMesh.AllAreas)
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, to, mask, path));
        return path;
    }

    [Fact]
    public void Around_a_table_the_path_takes_the_shorter_side_and_bends_at_its_corners()
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var path = Path(new Vector3(5, 0, 1), new Vector3(5, 0, 9));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // (5,1) → (3,4) → (3,6) → (5,9): √13 + 2 + √13
        Assert.Equal(2f * MathF.Sqrt(13f) + 2f, path.length, 4);
        // The start and the goal count as corners too, so the two bends have indexes 1 and 2.
        Assert.Equal(4, path.corners.Length);
        Approx.Equal(new Vector3(3, 0, 4), path.corners[1]);
        Approx.Equal(new Vector3(3, 0, 6), path.corners[2]);
    }

    [Fact]
    public void In_the_open_the_path_is_the_straight_line()
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var path = Path(new Vector3(1, 0, 1), new Vector3(9, 0, 3));
        // The line stays below the table, whose lower edge is at z 4, so only the two ends remain,
        // even if it crosses from one piece of the cut room to another.
        Assert.Equal(2, path.corners.Length);
        Assert.Equal(MathF.Sqrt(64f + 4f), path.length, 4);
    }

    [Fact]
    public void An_area_left_out_of_the_mask_is_walked_round()
    {
        using var host = Meshes.Host(Meshes.TwoRooms());
        // Straight across the bridge at z 5, from x 2 to x 8.
        Assert.Equal(6f, Path(new Vector3(2, 0, 5), new Vector3(8, 0, 5)).length, 4);
        // without area 3 the way is over the low bridge: (2,5) → (4,1) → (6,1) → (8,5) = 2√20 + 2
        var round = Path(new Vector3(2, 0, 5), new Vector3(8, 0, 5), ~(1 << 3));
        Assert.Equal(NavMeshPathStatus.PathComplete, round.status);
        Assert.Equal(2f * MathF.Sqrt(20f) + 2f, round.length, 4);
    }

    /// <summary>
    /// The second goal lies in the gap, 5 from the room's edge at x 10 and 5 from the island's at x
    /// 20. Only the room can be reached, so both rows end at its edge.
    /// </summary>
    public static TheoryData<string, Vector3> Unreachable => new()
    {
        { "on an island", new Vector3(25, 0, 5) },
        { "off the mesh", new Vector3(15, 0, 5) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_point(string what, Vector3 goal)
    {
        // The separate mark lets the builder accept an island that nothing joins to the room.
        using var host = Meshes.Host(Meshes.Room().Rect(20, 0, 30, 10, separate: true));
        var path = Path(new Vector3(5, 0, 5), goal);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Approx.Equal(new Vector3(10, 0, 5), path.corners[^1]);
        Assert.True(MathF.Abs(5f - path.length) < 1e-4f, what);
    }

    /// <summary>
    /// Mask, end point and length. The start room's own nearest point would be at x 4, so ending at
    /// x 10 proves that the search looks at every room it can reach. The second length is about
    /// 4.47 + 2 + 5.66 = 12.13.
    /// </summary>
    public static TheoryData<string, int, Vector3, float> FarRoomGoals => new()
    {
        // straight over the bridge of area 3 to the far room's edge nearest the island
        { "over the bridge", NavMesh.AllAreas, new Vector3(10, 0, 5), 8f },
        // without area 3 round by the low bridge: (2,5) → (4,1) → (6,1) → (10,5)
        { "round the low bridge", ~(1 << 3), new Vector3(10, 0, 5), MathF.Sqrt(20f) + 2f + MathF.Sqrt(32f) },
    };

    [Theory]
    [MemberData(nameof(FarRoomGoals))]
    public void A_goal_on_an_island_is_walked_to_the_nearest_point_of_any_room_reached_not_of_the_start_room(string what, int mask, Vector3 end, float length)
    {
        using var host = Meshes.Host(Meshes.TwoRooms().Rect(20, 0, 30, 10, separate: true));
        var path = Path(new Vector3(2, 0, 5), new Vector3(25, 0, 5), mask);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Approx.Equal(end, path.corners[^1]);
        Assert.True(MathF.Abs(length - path.length) < 1e-4f, what);
    }

    /// <summary>
    /// Height alone does not make a goal partial, but standing beside the mesh does, however near.
    /// The 0.9 row is also 0.5 up and still ends at floor height.
    /// </summary>
    public static TheoryData<string, Vector3, NavMeshPathStatus, Vector3> NearGoals => new()
    {
        { "on the floor", new Vector3(9, 0, 5), NavMeshPathStatus.PathComplete, new Vector3(9, 0, 5) },
        // above or below the floor within the height reach is the floor
        { "above the floor", new Vector3(9, 0.7f, 5), NavMeshPathStatus.PathComplete, new Vector3(9, 0, 5) },
        { "below the floor", new Vector3(9, -1.5f, 5), NavMeshPathStatus.PathComplete, new Vector3(9, 0, 5) },
        // beside the mesh, within the reach of the goal search: walked to the edge, but not reached
        { "0.5 beyond the edge", new Vector3(10.5f, 0, 5), NavMeshPathStatus.PathPartial, new Vector3(10, 0, 5) },
        { "0.9 beyond the edge", new Vector3(10.9f, 0.5f, 5), NavMeshPathStatus.PathPartial, new Vector3(10, 0, 5) },
        { "inside the table", new Vector3(5, 0, 4.5f), NavMeshPathStatus.PathPartial, new Vector3(5, 0, 4) },
    };

    [Theory]
    [MemberData(nameof(NearGoals))]
    public void A_goal_near_the_mesh_is_reached_only_when_it_stands_over_it(string what, Vector3 goal, NavMeshPathStatus status, Vector3 end)
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var path = Path(new Vector3(5, 0, 1), goal);
        // Compared by hand so that the message can name the row that failed.
        Assert.True(status == path.status, what + ": " + path.status);
        Approx.Equal(end, path.corners[^1]);
    }

    [Fact]
    public void A_start_off_the_mesh_gives_no_path()
    {
        using var host = Meshes.Host(Meshes.Room());
        var path = new NavMeshPath();
        // A goal off the mesh gives a partial path, but a start off it, here 20 past the edge,
        // leaves nowhere to walk from: the call fails and the path is left invalid and empty.
        Assert.False(NavMesh.CalculatePath(new Vector3(30, 0, 5), new Vector3(5, 0, 5), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.Empty(path.corners);
    }

    /// <summary>
    /// Point, search distance, whether ground is found, and where. Height counts towards the
    /// distance like any other axis: 0.7 above the floor is out of reach at 0.5 and within it at
    /// 1.0.
    /// </summary>
    public static TheoryData<Vector3, float, bool, Vector3> Samples => new()
    {
        // 0.3 beyond the right edge
        { new Vector3(10.3f, 0, 5), 0.1f, false, default },
        { new Vector3(10.3f, 0, 5), 0.5f, true, new Vector3(10, 0, 5) },
        { new Vector3(10.3f, 0, 5), 1.0f, true, new Vector3(10, 0, 5) },
        // 0.7 above the floor
        { new Vector3(5, 0.7f, 5), 0.5f, false, default },
        { new Vector3(5, 0.7f, 5), 1.0f, true, new Vector3(5, 0, 5) },
        // 0.6 beyond a corner on each axis: √0.72 ≈ 0.85
        { new Vector3(10.6f, 0, 10.6f), 0.5f, false, default },
        { new Vector3(10.6f, 0, 10.6f), 1.0f, true, new Vector3(10, 0, 10) },
        // beyond 1.0 nothing answers
        { new Vector3(11.2f, 0, 5), 1.0f, false, default },
        { new Vector3(5, 0.05f, 5), 0.1f, true, new Vector3(5, 0, 5) },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sample_position_answers_within_its_distance_and_none_beyond(Vector3 at, float within, bool found, Vector3 expected)
    {
        using var host = Meshes.Host(Meshes.Room());
        Assert.Equal(found, NavMesh.SamplePosition(at, out var hit, within, NavMesh.AllAreas));
        Assert.Equal(found, hit.hit);
        // Rows that find nothing carry a default point, which is no expected answer and must not
        // be compared.
        if (!found) return;
        Approx.Equal(expected, hit.position);
        // The distance runs from the point asked to the point found, height included, so it is 0.7
        // for the point 0.7 above the floor.
        Assert.Equal(Vector3.Distance(at, expected), hit.distance, 4);
        // The room was given no area and reports bit 0, so its mask is 1 << 0 = 1.
        Assert.Equal(1, hit.mask);
    }

    [Fact]
    public void Sample_position_answers_the_area_mask_and_keeps_to_the_mask_asked()
    {
        using var host = Meshes.Host(Meshes.TwoRooms());
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 5), out var hit, 0.1f, NavMesh.AllAreas));
        Assert.Equal(8, hit.mask);
        // without area 3 the nearest ground is the room's edge, 1 away
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0.5f, ~(1 << 3)));
        // Both rooms' edges, at x 4 and x 6, are exactly 1 away. The search distance is therefore
        // inclusive, and the position is not compared because either edge would do.
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 5), out hit, 1.0f, ~(1 << 3)));
        Assert.Equal(1f, hit.distance, 4);
        Assert.Equal(1, hit.mask);
    }

    [Fact]
    public void The_closest_edge_is_the_nearest_border_and_carries_the_area_under_the_point()
    {
        // an encounter patch of area 6 in the middle of a plain field
        var source = new NavMeshSource("field")
            .Rect(0, 0, 10, 4).Rect(0, 6, 10, 10).Rect(0, 4, 4, 6).Rect(6, 4, 10, 6)
            .Rect(4, 4, 6, 6, area: 6);
        using var host = Meshes.Host(source);
        Assert.True(NavMesh.FindClosestEdge(new Vector3(5, 0, 4.5f), out var hit, NavMesh.AllAreas));
        // 1 << 6 = 64 is the patch under the point, although the edge found belongs to the plain
        // field.
        Assert.Equal(64, hit.mask);
        // The patch's side at z 4 is only 0.5 away but is shared with the field, so it is no
        // border. The nearest border is z 0, 4.5 away, ahead of the sides at 5 and z 10 at 5.5.
        Assert.Equal(4.5f, hit.distance, 4);
        Approx.Equal(new Vector3(5, 0, 0), hit.position);
        // The normal points from the border into the mesh.
        Approx.Equal(new Vector3(0, 0, 1), hit.normal);

        Assert.True(NavMesh.FindClosestEdge(new Vector3(1, 0, 7), out hit, NavMesh.AllAreas));
        Assert.Equal(1, hit.mask);
        Assert.Equal(1f, hit.distance, 4);
        Approx.Equal(new Vector3(0, 0, 7), hit.position);

        // with the patch left out, its border is an edge too
        Assert.True(NavMesh.FindClosestEdge(new Vector3(5, 0, 3.5f), out hit, ~(1 << 6)));
        // From z 3.5 the patch's side at z 4 is 0.5 away, nearer than the field's border at z 0.
        Assert.Equal(0.5f, hit.distance, 4);
        Approx.Equal(new Vector3(5, 0, 4), hit.position);

        // The point is 20 past the field's edge, with no ground under it to take an edge from.
        Assert.False(NavMesh.FindClosestEdge(new Vector3(30, 0, 7), out hit, NavMesh.AllAreas));
        Assert.False(hit.hit);
    }

    [Fact]
    public void Heights_follow_a_ramp()
    {
        // a floor at 0, a ramp rising 2 over 4 along x, a landing at 2
        var source = new NavMeshSource("ramp")
            .Rect(0, 0, 4, 4)
            .Polygon(new[] { new Vector3(4, 0, 0), new Vector3(8, 2, 0), new Vector3(8, 2, 4), new Vector3(4, 0, 4) })
            .Rect(8, 0, 12, 4, y: 2);
        using var host = Meshes.Host(source);
        Assert.True(NavMesh.SamplePosition(new Vector3(6, 1.5f, 2), out var hit, 1f, NavMesh.AllAreas));
        // The ramp is at height 1 at x 6. The answer lies straight below the point asked; the
        // nearest point on the slope would lie a little further up, near x 6.2.
        Approx.Equal(new Vector3(6, 1, 2), hit.position);
        var path = Path(new Vector3(2, 0, 2), new Vector3(10, 2, 2));
        Approx.Equal(new Vector3(10, 2, 2), path.corners[^1]);
        // corners mark turns only, not changes of slope: one straight line from (2,0,2) to (10,2,2)
        Assert.Equal(2, path.corners.Length);
        // The length is the straight line in space, 8 along x and 2 up, or about 8.25. Following
        // the surface would give 2 + √20 + 2 ≈ 8.47.
        Assert.Equal(MathF.Sqrt(64f + 4f), path.length, 4);
    }
}
