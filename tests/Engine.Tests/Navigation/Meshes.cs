namespace Tavern.Engine.Tests.Navigation;

/// <summary>Small meshes whose shortest paths are worked out by hand in the tests that use them.</summary>
internal static class Meshes
{
    /// <summary>A 10 × 10 room on the ground.</summary>
    public static NavMeshSource Room() => new NavMeshSource("room").Rect(0f, 0f, 10f, 10f);

    /// <summary>The room with a table from (3, 4) to (8, 6) cut out: the way round its left end is the shorter.</summary>
    public static NavMeshSource RoomWithTable() => Room().CutRect(3f, 4f, 8f, 6f);

    /// <summary>Two rooms, x 0..4 and 6..10, joined by a bridge of area 3 at z 4..6 and a plain one at z 0..1.</summary>
    public static NavMeshSource TwoRooms() => new NavMeshSource("two rooms")
        .Rect(0f, 0f, 4f, 10f)
        .Rect(6f, 0f, 10f, 10f)
        .Rect(4f, 4f, 6f, 6f, area: 3)
        .Rect(4f, 0f, 6f, 1f);

    public static NavMeshData Build(NavMeshSource source)
    {
        var result = NavMeshBuilder.Build(source);
        Assert.True(result.isSound, string.Join("; ", result.faults));
        return result.data;
    }

    /// <summary>An engine with the mesh added.</summary>
    public static TestHost Host(NavMeshSource source, float frameTime = 0.1f)
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", _ => { }), "s");
        host.FrameTime = frameTime;
        NavMesh.AddNavMeshData(Build(source));
        return host;
    }
}
