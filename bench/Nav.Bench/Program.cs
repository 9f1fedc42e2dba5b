using System.Diagnostics;

namespace Tavern.Nav.Bench;

/// <summary>
/// Path queries on meshes of about 5,000 polygons (100 × 50 unit tiles: a field with rocks cut out of it, and the
/// same field split by walls into a winding way, the worst case), and 100 agents walking long paths over the field
/// among trigger volumes: queries per second, the cost of an engine frame with the agents and the bytes allocated
/// per frame once their paths are set.
/// </summary>
public static class Program
{
    private const int Agents = 100;
    private const int Volumes = 40;
    private const int Rounds = 5;

    public static int Main(string[] args)
    {
        int queries = args.Length > 0 && int.TryParse(args[0], out var q) ? q : 20000;
        int frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 1000;

        using var host = TestHost.Boot(new SceneSet().AddScene("Field", _ => { }), "Field");
        host.FrameTime = 1f / 60f;

        var field = Build(Rocks());
        var winding = Build(Walls());
        if (field is null || winding is null) return 1;

        var instance = NavMesh.AddNavMeshData(winding.Value.Data);
        var worst = Queries(queries / 10);
        instance.Remove();
        NavMesh.AddNavMeshData(field.Value.Data);
        var open = Queries(queries);

        var agents = new NavMeshAgent[Agents];
        for (int i = 0; i < Agents; i++)
        {
            var o = new SceneObject("Walker" + i);
            o.transform.position = new Vector3(0.5f + i % 10 * 0.3f, 0f, 2f + i / 10 * 4.5f);
            agents[i] = o.AddComponent<NavMeshAgent>();
            agents[i].speed = 3.5f;
            o.AddComponent<SphereCollider>().isTrigger = true;
        }
        // trigger volumes spread over the field, as a map has its points
        for (int i = 0; i < Volumes; i++)
        {
            var v = new SceneObject("Point" + i);
            v.transform.position = new Vector3(5f + i % 10 * 9.5f, 0f, 5f + i / 10 * 12f);
            v.AddComponent<BoxCollider>().isTrigger = true;
        }
        var frameRuns = new List<(double Seconds, long Bytes)>();
        for (int round = -2; round < Rounds; round++)
        {
            for (int i = 0; i < Agents; i++) agents[i].SetDestination(new Vector3(round % 2 == 0 ? 99.5f : 0.5f, 0f, 49.5f - i / 10 * 4.5f));
            host.Step(10);
            var run = Measure(() => host.Step(frames));
            // the first two rounds, one each way, let the lists find their sizes
            if (round >= 0) frameRuns.Add(run);
        }
        int walking = agents.Count(a => a.velocity.sqrMagnitude > 0f);
        double frameSeconds = Median(frameRuns.Select(r => r.Seconds));

        Console.WriteLine($"field: {field.Value.Data.polygonCount} polygons, built in {field.Value.Ms:F0} ms; winding: {winding.Value.Data.polygonCount} polygons, built in {winding.Value.Ms:F0} ms");
        Console.WriteLine($"path queries on the field:   {open.PerSecond:F0} per second ({1e6 / open.PerSecond:F1} us each, {open.Corners:F1} corners on average), {open.Bytes} bytes allocated in all");
        Console.WriteLine($"path queries on the winding: {worst.PerSecond:F0} per second ({1e6 / worst.PerSecond:F1} us each, {worst.Corners:F1} corners on average), {worst.Bytes} bytes allocated in all");
        Console.WriteLine($"{Agents} agents walking ({walking} still walking at the end) among {Volumes} trigger volumes: {frameSeconds / frames * 1e6:F1} us per frame ({frames} frames x {Rounds} rounds, median)");
        Console.WriteLine($"allocated per frame with paths set (worst round): {(double)frameRuns.Max(r => r.Bytes) / frames:F4} bytes");
        host.AssertNoErrors();
        return 0;
    }

    private static (NavMeshData Data, double Ms)? Build(NavMeshSource source)
    {
        var watch = Stopwatch.StartNew();
        var result = NavMeshBuilder.Build(source);
        watch.Stop();
        if (result.isSound) return (result.data, watch.Elapsed.TotalMilliseconds);
        Console.Error.WriteLine(source.name + ": " + string.Join("\n", result.faults));
        return null;
    }

    /// <summary>Paths between fixed pseudo-random points of the mesh in use: queries per second (median of the rounds), corners, bytes after the first round.</summary>
    private static (double PerSecond, double Corners, long Bytes) Queries(int count)
    {
        var random = new Random(7);
        var pairs = new (Vector3 From, Vector3 To)[1024];
        for (int i = 0; i < pairs.Length; i++) pairs[i] = (OnMesh(random), OnMesh(random));
        var path = new NavMeshPath();
        var corners = new Vector3[256];
        long cornerSum = 0;
        var runs = new List<(double Seconds, long Bytes)>();
        for (int round = -1; round < Rounds; round++)
        {
            var run = Measure(() =>
            {
                for (int i = 0; i < count; i++)
                {
                    var (from, to) = pairs[i % pairs.Length];
                    NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path);
                    cornerSum += path.GetCornersNonAlloc(corners);
                }
            });
            if (round >= 0) runs.Add(run);
        }
        return (count / Median(runs.Select(r => r.Seconds)), (double)cornerSum / (count * (Rounds + 1)), runs.Sum(r => r.Bytes));
    }

    /// <summary>Unit tiles over 100 × 50 in four kinds of ground, with 60 rocks cut out.</summary>
    private static NavMeshSource Rocks()
    {
        var source = Tiles("field");
        var random = new Random(3);
        for (int r = 0; r < 60; r++)
        {
            float x = 3f + (float)random.NextDouble() * 94f, z = 3f + (float)random.NextDouble() * 44f;
            source.CutRect(x, z, x + 1.3f, z + 0.9f);
        }
        return source;
    }

    /// <summary>The tiles with eight walls across, each leaving a gap at alternate ends.</summary>
    private static NavMeshSource Walls()
    {
        var source = Tiles("winding");
        for (int w = 0; w < 8; w++)
        {
            float x = 11.25f + w * 11f;
            if (w % 2 == 0) source.CutRect(x, 4.5f, x + 0.5f, 50f);
            else source.CutRect(x, 0f, x + 0.5f, 45.5f);
        }
        return source;
    }

    private static NavMeshSource Tiles(string name)
    {
        var source = new NavMeshSource(name);
        for (int z = 0; z < 50; z++)
            for (int x = 0; x < 100; x++)
                source.Rect(x, z, x + 1, z + 1, area: (x / 25 + z / 25) % 4);
        return source;
    }

    private static Vector3 OnMesh(Random random)
    {
        while (true)
        {
            var p = new Vector3((float)random.NextDouble() * 100f, 0f, (float)random.NextDouble() * 50f);
            if (NavMesh.SamplePosition(p, out var hit, 0.01f, NavMesh.AllAreas)) return hit.position;
        }
    }

    private static (double Seconds, long Bytes) Measure(Action run)
    {
        GC.Collect();
        long start = Stopwatch.GetTimestamp();
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (Stopwatch.GetElapsedTime(start).TotalSeconds, bytes);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
