using System.Diagnostics;
using Tavern.ContentBuild.Tables;
using Tavern.TestSupport;

namespace Tavern.Data.Bench;

/// <summary>
/// The cost of the master data at start-up: deserializing the 66 table assets of the sample from
/// their JSON, against only reading the same bytes, and the loader's frames at 60 frames per
/// second when each table is deserialized as it is asked for. Run in Release:
/// dotnet run -c Release --project bench/Data.Bench
/// </summary>
public static class Program
{
    private const int Rounds = 30;

    public static int Main()
    {
        var build = MasterDataBuild.Compile(RepoPaths.SheetsFolder);
        if (!build.Succeeded)
        {
            foreach (var r in build.Refusals.Take(20)) Console.Error.WriteLine(r);
            return 1;
        }
        var types = TableShape.All.ToDictionary(s => s.AssetName, s => s.DataObjectType);
        var assets = build.ToJson().ToArray();
        long bytes = assets.Sum(a => (long)a.Json.Length);
        var largest = assets.OrderByDescending(a => a.Json.Length).First();
        Console.WriteLine($"66 assets, {bytes / 1024.0:F1} KiB of JSON; largest {largest.AssetName} {largest.Json.Length / 1024.0:F1} KiB");

        // The loader over a source that deserializes on request, real time from a stopwatch plus
        // one 60 fps frame (1/60 s) for every frame it gives up.
        foreach (bool first in new[] { true, false })
        {
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            int frames = 1;
            var byName = assets.ToDictionary(a => a.AssetName, a => a.Json);
            var excel = new ExcelDBController
            {
                tableSource = n => byName.TryGetValue(n, out var json) ? ExcelDataJson.Deserialize(json, types[n]) : null,
                realtimeSinceStartup = () => (float)clock.Elapsed.TotalSeconds + frames / 60f,
            };
            var routine = excel.LoadExcelData(null);
            while (routine.MoveNext()) frames++;
            cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
            Console.WriteLine($"loader{(first ? " (first run in this process)" : "")}: {frames} frame(s), {clock.Elapsed.TotalMilliseconds:F1} ms of work "
                + $"({cpu.TotalMilliseconds:F0} ms of processor time on all threads)");
        }
        // Warm up both paths so the first-use costs show apart.
        var cold = Stopwatch.StartNew();
        foreach (var (name, json) in assets) ExcelDataJson.Deserialize(json, types[name]);
        double coldMs = cold.Elapsed.TotalMilliseconds;

        var parse = new List<double>();
        var read = new List<double>();
        long checksum = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var sw = Stopwatch.StartNew();
            foreach (var (name, json) in assets) ExcelDataJson.Deserialize(json, types[name]);
            parse.Add(sw.Elapsed.TotalMilliseconds);

            sw.Restart();
            foreach (var (_, json) in assets)
            {
                var copy = json.AsSpan().ToArray();   // what a loader does with the bytes before parsing
                for (int i = 0; i < copy.Length; i += 64) checksum += copy[i];
            }
            read.Add(sw.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"deserialize all 66: first {coldMs:F1} ms, then median {Median(parse):F2} ms (min {parse.Min():F2}, max {parse.Max():F2})");
        Console.WriteLine($"read the same bytes without parsing: median {Median(read):F3} ms (checksum {checksum % 1000})");

        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
