/*
 * Walks agents over small meshes and checks position, remaining distance, velocity and path state
 * after a counted number of frames. Apart from the test that adds its mesh late, each one boots a
 * host with a mesh, places an agent on it, then gives it a target or an offset. Destinations are
 * walked as the host steps frames, while Warp and Move act at once. At a speed of 2 and the host's
 * usual 0.1 s a frame an agent covers 0.2 a frame, which gives the expected positions.
 */
namespace Tavern.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    /// <summary>
    /// The position is set before the component is added, because the agent takes its place on the
    /// mesh as soon as it is added and would otherwise start from the origin.
    /// </summary>
    private static NavMeshAgent Agent(Vector3 at, float speed = 2f)
    {
        var o = new SceneObject("Walker");
        o.transform.position = at;
        var agent = o.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        return agent;
    }

    /// <summary>
    /// Stopping distance, frames and end point. The frames are (8 − stopping) / 0.2, rounded up:
    /// for 0.3 that is 7.7 / 0.2 = 38.5, so the 39th frame walks only 0.1 and ends at x 8.7 instead
    /// of overshooting.
    /// </summary>
    public static TheoryData<float, int, Vector3> Arrivals => new()
    {
        // 8 units at 2 a second, 0.1 s a frame: 0.2 a frame
        { 0f, 40, new Vector3(9, 0, 5) },
        { 1f, 35, new Vector3(8, 0, 5) },
        { 0.3f, 39, new Vector3(8.7f, 0, 5) },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void An_agent_arrives_within_its_stopping_distance_in_distance_over_speed_frames(float stopping, int frames, Vector3 end)
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Agent(new Vector3(1, 0, 5));
        agent.stoppingDistance = stopping;
        Assert.True(agent.SetDestination(new Vector3(9, 0, 5)));
        Assert.Equal(8f, agent.remainingDistance, 4);
        // Stops one frame short of arrival, so that an agent that is too fast fails here and one
        // that is too slow fails after the next step.
        host.Step(frames - 1);
        Assert.True(agent.remainingDistance > stopping + 0.1f, $"arrived early: {agent.remainingDistance} left");
        Approx.Equal(new Vector3(2, 0, 0), agent.velocity);
        host.Step();
        Approx.Equal(end, agent.transform.position);
        Assert.Equal(stopping, agent.remainingDistance, 3);
        // The arriving frame still covered ground, so zero velocity is expected only after one
        // more frame, which must not move the agent either.
        host.Step();
        Approx.Equal(end, agent.transform.position);
        Approx.Equal(Vector3.zero, agent.velocity);
    }

    [Fact]
    public void The_remaining_distance_is_the_path_s_length_right_after_set_destination()
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var agent = Agent(new Vector3(5, 0, 1));
        agent.SetDestination(new Vector3(5, 0, 9));
        // No frame has been stepped yet: the path is ready when SetDestination returns.
        Assert.Equal(2f * MathF.Sqrt(13f) + 2f, agent.remainingDistance, 4);
        Assert.True(agent.hasPath);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.pathStatus);
        // the walk bends at the table's corners: after √13 the agent is at (3, 4)
        host.RunUntil(() => agent.remainingDistance <= MathF.Sqrt(13f) + 2f + 1e-3f, 100);
        // The first leg of √13 ≈ 3.606 is no whole number of 0.2 steps. The wait ends after 19
        // frames, 3.8 walked, with the agent about 0.19 past the corner, so the tolerance is just
        // over one frame's walk.
        Approx.Equal(new Vector3(3, 0, 4), agent.transform.position, 0.21f);
        host.RunUntil(() => agent.velocity == Vector3.zero, 200);
        Approx.Equal(new Vector3(5, 0, 9), agent.transform.position);
    }

    /// <summary>
    /// Target, whether the warp lands, and where the agent stands afterwards. The refused rows all
    /// end at the start, (2, 0, 2).
    /// </summary>
    public static TheoryData<Vector3, bool, Vector3> Warps => new()
    {
        { new Vector3(5, 0, 5), true, new Vector3(5, 0, 5) },
        // within the agent's radius of 0.5 it lands on the edge
        { new Vector3(10.3f, 0, 5), true, new Vector3(10, 0, 5) },
        { new Vector3(11f, 0, 5), false, new Vector3(2, 0, 2) },
        { new Vector3(20, 0, 20), false, new Vector3(2, 0, 2) },
        // 3 above the floor is beyond the agent's height of 2
        { new Vector3(5, 3, 5), false, new Vector3(2, 0, 2) },
    };

    [Theory]
    [MemberData(nameof(Warps))]
    public void A_warp_lands_on_the_mesh_or_fails_and_changes_nothing(Vector3 to, bool ok, Vector3 after)
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Agent(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(8, 0, 8));
        Assert.Equal(ok, agent.Warp(to));
        Approx.Equal(after, agent.transform.position);
        Assert.True(agent.isOnNavMesh);
        // A warp that lands drops the path set above, while a refused one leaves it in place.
        Assert.Equal(!ok, agent.hasPath);
    }

    /// <summary>
    /// Start, offset and end. At a wall only the blocked part of the offset is lost: from (9.5, 5)
    /// by (1, 1), x stops at 10 after 0.5 while z gets its full 1 and ends at 6.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Moves => new()
    {
        { new Vector3(1, 0, 2), new Vector3(1, 0, 0.5f), new Vector3(2, 0, 2.5f) },
        // the height of a move is ignored
        { new Vector3(1, 0, 2), new Vector3(0, 2, 1), new Vector3(1, 0, 3) },
        { new Vector3(9, 0, 5), new Vector3(3, 0, 0), new Vector3(10, 0, 5) },
        { new Vector3(9, 0, 9), new Vector3(2, 0, 2), new Vector3(10, 0, 10) },
        // sliding along the wall
        { new Vector3(9.5f, 0, 5), new Vector3(1, 0, 1), new Vector3(10, 0, 6) },
        // into the table: stopped at its edge
        { new Vector3(5, 0, 3), new Vector3(0, 0, 2), new Vector3(5, 0, 4) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_never_leaves_the_mesh(Vector3 from, Vector3 offset, Vector3 to)
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var agent = Agent(from);
        agent.Move(offset);
        Approx.Equal(to, agent.transform.position);
        // The tiny search distance makes this a test of standing on the mesh, not merely near it.
        Assert.True(NavMesh.SamplePosition(agent.transform.position, out _, 1e-3f, NavMesh.AllAreas));
    }

    [Fact]
    public void Many_small_moves_against_a_corner_stay_on_the_mesh()
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var agent = Agent(new Vector3(2, 0, 3));
        // up to the table's lower edge, along it, past its end and into the room's far corner
        for (int i = 0; i < 250; i++)
        {
            // Twenty moves reach the table's lower edge at (3.4, 4), about 66 more slide along it
            // to x 8, and 120 more raise z from 4 to 10. That makes some 206, so 250 moves are
            // enough to end in the corner.
            agent.Move(new Vector3(0.07f, 0, 0.05f));
            Assert.True(NavMesh.SamplePosition(agent.transform.position, out _, 1e-3f, NavMesh.AllAreas), $"left the mesh at {agent.transform.position}");
        }
        Approx.Equal(new Vector3(10, 0, 10), agent.transform.position, 1e-3f);
    }

    [Fact]
    public void With_update_position_off_the_agent_walks_and_the_object_stays()
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Agent(new Vector3(1, 0, 5));
        // From here the agent's own place and the object's part ways: ten frames take nextPosition
        // 2 further, to x 3, while the transform stays at x 1.
        agent.updatePosition = false;
        agent.SetDestination(new Vector3(9, 0, 5));
        host.Step(10);
        Approx.Equal(new Vector3(1, 0, 5), agent.transform.position);
        Approx.Equal(new Vector3(3, 0, 5), agent.nextPosition);
        // Switching it back on moves the object to the agent at once, with no frame stepped.
        agent.updatePosition = true;
        Approx.Equal(new Vector3(3, 0, 5), agent.transform.position);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_walks_on_when_released()
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Agent(new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(9, 0, 5));
        // Stopping holds the agent but keeps the path, so the remaining distance stays at 8 and no
        // new destination is needed on release.
        agent.isStopped = true;
        host.Step(5);
        Approx.Equal(new Vector3(1, 0, 5), agent.transform.position);
        Assert.Equal(8f, agent.remainingDistance, 4);
        agent.isStopped = false;
        host.Step(5);
        Approx.Equal(new Vector3(2, 0, 5), agent.transform.position);
        // ResetPath, unlike a stop, discards the path: the distance reads 0 because nothing is
        // left to walk, not because the agent arrived.
        agent.ResetPath();
        host.Step(5);
        Approx.Equal(new Vector3(2, 0, 5), agent.transform.position);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void A_disabled_agent_is_off_the_mesh_and_refuses_to_walk_with_a_log_line()
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Agent(new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(9, 0, 5));
        agent.enabled = false;
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.hasPath);
        // The refusal shows both as a false result and as a log line; nothing is thrown.
        Assert.False(agent.SetDestination(new Vector3(9, 0, 5)));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("SetDestination needs an agent that is enabled and stands on a navigation mesh"));
        host.Step(5);
        Approx.Equal(new Vector3(1, 0, 5), agent.transform.position);
        // Enabling puts the agent back on the mesh without a frame, but the path lost on disabling
        // does not return, so a caller must set the destination again.
        agent.enabled = true;
        Assert.True(agent.isOnNavMesh);
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void An_agent_away_from_every_mesh_stands_on_one_added_under_it_later()
    {
        // Boots directly rather than through Meshes.Host, which would add a mesh before the agent
        // exists.
        using var host = TestHost.Boot(new SceneSet().AddScene("s", _ => { }), "s");
        var agent = Agent(new Vector3(3, 0, 3));
        Assert.False(agent.isOnNavMesh);
        var instance = NavMesh.AddNavMeshData(Meshes.Build(Meshes.Room()));
        // No frame is stepped between adding the mesh and asking, nor between removing it and
        // asking again below.
        Assert.True(agent.isOnNavMesh);
        instance.Remove();
        Assert.False(agent.isOnNavMesh);
        Assert.False(instance.valid);
    }

    [Fact]
    public void An_object_moved_by_hand_takes_its_agent_along_and_the_walk_goes_on_from_there()
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Agent(new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(9, 0, 5));
        agent.transform.position = new Vector3(5, 0, 1);
        // This one frame both finds the new path from (5, 1) and walks its first 0.2, which is why
        // the distance left is √32 − 0.2.
        host.Step();
        // from (5,1) towards (9,5) by 0.2
        var dir = new Vector3(4, 0, 4).normalized;
        Approx.Equal(new Vector3(5, 0, 1) + dir * 0.2f, agent.transform.position);
        Assert.Equal(MathF.Sqrt(32f) - 0.2f, agent.remainingDistance, 3);
    }

    [Fact]
    public void The_agent_s_closest_edge_carries_the_area_it_stands_on()
    {
        using var host = Meshes.Host(Meshes.TwoRooms());
        var agent = Agent(new Vector3(5, 0, 5));
        Assert.True(agent.FindClosestEdge(out var hit));
        // The mask is a bit for each area: 1 << 3 = 8 for the bridge. Its open sides at z 4 and 6
        // are both 1 away from z 5.
        Assert.Equal(8, hit.mask);
        Assert.Equal(1f, hit.distance, 4);
    }

    [Fact]
    public void Walking_a_path_allocates_nothing_per_frame()
    {
        // At 1/60 s a frame the 35 frames cover under 1.2 units, and each path is at least 8 long,
        // so no agent arrives while allocations are counted.
        using var host = Meshes.Host(Meshes.RoomWithTable(), 1f / 60f);
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 10; i++)
        {
            var a = Agent(new Vector3(1 + i * 0.5f, 0, 1));
            a.SetDestination(new Vector3(9 - i * 0.5f, 0, 9));
            agents.Add(a);
        }
        // Warm-up frames, so that anything allocated once at the start of a walk falls outside the
        // count.
        host.Step(5);
        // The counter covers this thread only, so tests running in parallel on other threads do
        // not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        // Guards against an empty pass: agents standing still would allocate nothing either.
        Assert.All(agents, a => Assert.True(a.velocity.magnitude > 1.9f));
    }
}

public class NavMeshAgentEdgeTests
{
    [Fact]
    public void Targets_that_are_not_points_are_refused_and_change_nothing()
    {
        using var host = Meshes.Host(Meshes.Room());
        var o = new SceneObject("Walker");
        o.transform.position = new Vector3(2, 0, 2);
        var agent = o.AddComponent<NavMeshAgent>();
        // One component that is not a number is enough for the whole point to be refused.
        var nan = new Vector3(float.NaN, 0, 5);
        Assert.False(agent.SetDestination(nan));
        Assert.False(agent.hasPath);
        Assert.False(agent.Warp(nan));
        // Move returns nothing, so the unchanged position below is the only sign that the infinite
        // offset was ignored.
        agent.Move(new Vector3(float.PositiveInfinity, 0, 0));
        Approx.Equal(new Vector3(2, 0, 2), o.transform.position);
        var path = new NavMeshPath();
        Assert.False(NavMesh.CalculatePath(new Vector3(2, 0, 2), nan, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.status);
        Assert.False(NavMesh.SamplePosition(nan, out _, 1f, NavMesh.AllAreas));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("SetDestination to (NaN"));
    }

    [Fact]
    public void An_agent_climbing_a_ramp_keeps_to_its_surface()
    {
        // The ramp shares its edges at x 4 and x 8 with the floor and the landing, heights
        // included, which joins the three into one walkable surface.
        var source = new NavMeshSource("ramp")
            .Rect(0, 0, 4, 4)
            .Polygon(new[] { new Vector3(4, 0, 0), new Vector3(8, 2, 0), new Vector3(8, 2, 4), new Vector3(4, 0, 4) })
            .Rect(8, 0, 12, 4, y: 2);
        using var host = Meshes.Host(source);
        var o = new SceneObject("Walker");
        o.transform.position = new Vector3(1, 0, 2);
        var agent = o.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        agent.SetDestination(new Vector3(11, 2, 2));
        // Eighty frames allow 16 units of walking for a way of less than 11, so the last frames
        // also check the height of an agent that has arrived.
        for (int i = 0; i < 80; i++)
        {
            host.Step();
            var p = o.transform.position;
            // The ramp rises 2 over a run of 4, so at x 6 the ground is at (6 − 4) / 2 = 1.
            float ground = p.x <= 4 ? 0f : p.x >= 8 ? 2f : (p.x - 4f) / 2f;
            Assert.True(MathF.Abs(p.y - ground) < 1e-3f, $"at {p} the ground is at {ground}");
        }
        Approx.Equal(new Vector3(11, 2, 2), o.transform.position);
    }
}
