namespace Tavern.Engine.Tests.Navigation;

/// <summary>Walks worked out by hand: the pace round corners, a paused frame, an object moved mid-walk, a large mesh.</summary>
public class AgentWalkTests
{
    private static NavMeshAgent Walker(Vector3 at)
    {
        var o = new SceneObject("Walker");
        o.transform.position = at;
        var agent = o.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        return agent;
    }

    // round the table from (5,1) to (5,9): (5,1) → (3,4) → (3,6) → (5,9), each leg √13, 2, √13
    private static readonly float s_RoundTable = 2f * MathF.Sqrt(13f) + 2f;

    public static TheoryData<int, Vector3> PaceRoundTheTable => new()
    {
        // 0.2 a frame along the path, also in the frames that turn a corner
        { 10, new Vector3(5, 0, 1) + new Vector3(-2, 0, 3) / MathF.Sqrt(13f) * 2f },
        { 20, new Vector3(3, 0, 4 + 4f - MathF.Sqrt(13f)) },   // 4 walked: past the first corner by 4 − √13
        { 28, new Vector3(3, 0, 4 + 5.6f - MathF.Sqrt(13f)) },
        { 30, new Vector3(3, 0, 6) + new Vector3(2, 0, 3) / MathF.Sqrt(13f) * (6f - MathF.Sqrt(13f) - 2f) },   // past the second
    };

    [Theory]
    [MemberData(nameof(PaceRoundTheTable))]
    public void The_agent_keeps_its_speed_along_the_path_round_corners(int frames, Vector3 at)
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var agent = Walker(new Vector3(5, 0, 1));
        agent.SetDestination(new Vector3(5, 0, 9));

        host.Step(frames);

        Approx.Equal(at, agent.transform.position, 1e-3f);
        Assert.Equal(s_RoundTable - 0.2f * frames, agent.remainingDistance, 3);
    }

    [Fact]
    public void On_a_paused_frame_the_agent_stands_with_no_velocity_and_walks_on_after()
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Walker(new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(9, 0, 5));
        host.Step(5);
        Approx.Equal(new Vector3(2, 0, 0), agent.velocity);

        Time.timeScale = 0f;
        host.Step();
        Approx.Equal(Vector3.zero, agent.velocity);
        Approx.Equal(new Vector3(2, 0, 5), agent.transform.position);
        Assert.Equal(7f, agent.remainingDistance, 3);

        Time.timeScale = 1f;
        host.Step();
        Approx.Equal(new Vector3(2, 0, 0), agent.velocity);
        Approx.Equal(new Vector3(2.2f, 0, 5), agent.transform.position);
    }

    [Fact]
    public void An_object_moved_mid_walk_finds_its_way_again_from_where_it_now_stands()
    {
        using var host = Meshes.Host(Meshes.RoomWithTable());
        var agent = Walker(new Vector3(5, 0, 1));
        agent.SetDestination(new Vector3(5, 0, 9));
        host.Step(5);   // on the first leg, towards (3,4)

        agent.transform.position = new Vector3(9, 0, 2);
        host.Step();

        // round the table's right end now: (9,2) → (8,6) → (5,9) = √17 + √18, less this frame's 0.2
        Assert.Equal(MathF.Sqrt(17f) + MathF.Sqrt(18f) - 0.2f, agent.remainingDistance, 3);
        Approx.Equal(new Vector3(9, 0, 2) + new Vector3(-1, 0, 4) / MathF.Sqrt(17f) * 0.2f, agent.transform.position, 1e-3f);
        host.RunUntil(() => agent.velocity == Vector3.zero, 100);
        Approx.Equal(new Vector3(5, 0, 9), agent.transform.position);
    }

    [Fact]
    public void An_object_moved_off_the_mesh_mid_walk_takes_its_agent_off_and_stays_where_it_was_put()
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Walker(new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(9, 0, 5));
        host.Step(3);

        agent.transform.position = new Vector3(30, 0, 5);
        host.Step(3);

        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.hasPath);
        Approx.Equal(new Vector3(30, 0, 5), agent.transform.position);
    }

    [Fact]
    public void A_destination_just_past_the_edge_is_partial_and_walked_to_the_edge_with_nothing_left()
    {
        using var host = Meshes.Host(Meshes.Room());
        var agent = Walker(new Vector3(5, 0, 5));
        Assert.True(agent.SetDestination(new Vector3(10.4f, 0, 5)));
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.pathStatus);
        Assert.Equal(5f, agent.remainingDistance, 3);

        host.Step(26);

        Approx.Equal(new Vector3(10, 0, 5), agent.transform.position);
        Assert.Equal(0f, agent.remainingDistance, 3);
        Approx.Equal(Vector3.zero, agent.velocity);
    }

    /// <summary>A field of 48 × 48 squares of 1, a wall along x = 24 from z 1 to 48 with a gap at the bottom.</summary>
    private static NavMeshSource BigField()
    {
        var source = new NavMeshSource("big field");
        for (int x = 0; x < 48; x++)
            for (int z = 0; z < 48; z++)
                source.Rect(x, z, x + 1, z + 1);
        return source.CutRect(23.5f, 1f, 24.5f, 48f);
    }

    private static float Via(params (float x, float z)[] points)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
            length += MathF.Sqrt(MathF.Pow(points[i].x - points[i - 1].x, 2) + MathF.Pow(points[i].z - points[i - 1].z, 2));
        return length;
    }

    public static TheoryData<string, Vector3, Vector3, float> BigFieldWalks => new()
    {
        { "straight across the open half", new Vector3(0.5f, 0, 0.5f), new Vector3(20.5f, 0, 47.5f), Via((0.5f, 0.5f), (20.5f, 47.5f)) },
        // through the gap, bending at the wall's lower corners (23.5, 1) and (24.5, 1)
        { "beside the wall", new Vector3(23f, 0, 20.5f), new Vector3(25f, 0, 20.5f), Via((23f, 20.5f), (23.5f, 1f), (24.5f, 1f), (25f, 20.5f)) },
        { "near the gap", new Vector3(20.5f, 0, 10.5f), new Vector3(28.5f, 0, 10.5f), Via((20.5f, 10.5f), (23.5f, 1f), (24.5f, 1f), (28.5f, 10.5f)) },
        { "across the field", new Vector3(10.5f, 0, 30.5f), new Vector3(40.5f, 0, 30.5f), Via((10.5f, 30.5f), (23.5f, 1f), (24.5f, 1f), (40.5f, 30.5f)) },
        { "corner to corner", new Vector3(0.5f, 0, 47.5f), new Vector3(47.5f, 0, 47.5f), Via((0.5f, 47.5f), (23.5f, 1f), (24.5f, 1f), (47.5f, 47.5f)) },
    };

    /// <summary>
    /// Thousands of polygons fill the search's queue deep. A corridor of squares may bend at a square's corner on
    /// the way, so a path may be a little longer than the shortest way (a few hundredths here), never more.
    /// </summary>
    [Theory]
    [MemberData(nameof(BigFieldWalks))]
    public void On_a_large_mesh_the_path_is_the_shortest_way_or_within_a_twentieth_of_it(string what, Vector3 from, Vector3 to, float shortest)
    {
        using var host = Meshes.Host(BigField());
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.True(path.length >= shortest - 1e-3f && path.length <= shortest * 1.05f, $"{what}: {path.length} against {shortest}");
    }
}
