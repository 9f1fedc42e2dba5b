using System.Diagnostics;
using Tavern.ContentBuild;
using Tavern.ContentBuild.Tables;
using Tavern.TestSupport;

namespace Tavern.Data.Bench;

/// <summary>
/// The cost of the master data at start-up: deserializing the 66 table assets of the sample from
/// their JSON and from the stored form the bundle ships, against only reading the same bytes, and
/// the loader's frames at 60 frames per second when each table is deserialized as it is asked for,
/// then the same loader over the built bundle "exceldb". Run in Release:
/// dotnet run -c Release --project bench/Data.Bench [bundle]
/// </summary>
public static class Program
{
    private const int Rounds = 30;

    public static int Main(string[] args)
    {
        // "bundle": only the built bundle, as the first load of the process (the cold start a player meets)
        if (args.Contains("bundle"))
        {
            FromTheBuiltBundle();
            return 0;
        }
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

        // warm means steady: give the runtime's tiered compiler time to replace the first-use code
        for (int round = 0; round < Rounds; round++)
            foreach (var (name, json) in assets) ExcelDataJson.Deserialize(json, types[name]);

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

        // The form the bundle ships: the same tables in the stored form, read warm.
        var stored = build.Assets.Select(a => (a.AssetName, Bytes: ExcelTables.Of(a.AssetName[..^3])!.Stored!.Codec.Write(a.DataObject))).ToArray();
        var codecs = stored.Select(a => ExcelTables.Of(a.AssetName[..^3])!.Stored!.Codec).ToArray();
        long storedBytes = stored.Sum(a => (long)a.Bytes.Length);
        var storedCold = Stopwatch.StartNew();
        for (int i = 0; i < stored.Length; i++) codecs[i].Read(stored[i].Bytes);
        double storedColdMs = storedCold.Elapsed.TotalMilliseconds;
        for (int round = 0; round < Rounds * 10; round++)
            for (int i = 0; i < stored.Length; i++) codecs[i].Read(stored[i].Bytes);
        var storedParse = new List<double>();
        var storedRead = new List<double>();
        for (int round = 0; round < Rounds * 3; round++)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < stored.Length; i++) codecs[i].Read(stored[i].Bytes);
            storedParse.Add(sw.Elapsed.TotalMilliseconds);

            sw.Restart();
            foreach (var (_, bytesOf) in stored)
            {
                var copy = bytesOf.AsSpan().ToArray();
                for (int i = 0; i < copy.Length; i += 64) checksum += copy[i];
            }
            storedRead.Add(sw.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"stored form, {storedBytes / 1024.0:F1} KiB: read all 66 first {storedColdMs:F1} ms, then median {Median(storedParse):F2} ms "
            + $"(min {storedParse.Min():F2}); the same bytes without parsing median {Median(storedRead):F3} ms: "
            + $"{Median(storedParse) / Median(storedRead):F1} times the raw read of the stored bytes, "
            + $"{Median(storedParse) / Median(read):F1} times the raw read of the JSON bytes (checksum {checksum % 1000})");

        FromTheBuiltBundle();
        return 0;
    }

    /// <summary>The loader over the built bundle "exceldb" as the game opens it, against reading its file.</summary>
    private static void FromTheBuiltBundle()
    {
        string outRoot = Path.Combine(Path.GetTempPath(), "tavern-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var content = new ContentBuilder(ContentLayout.SourceRoot(RepoPaths.Root)).Build(outRoot);
            var record = content.List.GetRecord("exceldb")!;
            string file = Path.Combine(content.InternetFolder, AssetBundleFileName.BundleFileName(record.u1));

            var clock = Stopwatch.StartNew();
            long length = File.ReadAllBytes(file).LongLength;
            double readMs = clock.Elapsed.TotalMilliseconds;

            clock.Restart();
            using var exceldb = AssetBundle.LoadFromFile(file, record.u1, GameAssetTypes.Create())!;
            double openMs = clock.Elapsed.TotalMilliseconds;

            clock.Restart();
            int frames = 1;
            var excel = new ExcelDBController
            {
                tableSource = exceldb.LoadAsset,
                realtimeSinceStartup = () => (float)clock.Elapsed.TotalSeconds + frames / 60f,
            };
            var routine = excel.LoadExcelData(null);
            while (routine.MoveNext()) frames++;
            Console.WriteLine($"bundle \"exceldb\" ({length / 1024.0:F1} KiB): read the file {readMs:F1} ms; open and check it {openMs:F1} ms; "
                + $"loader over it {clock.Elapsed.TotalMilliseconds:F1} ms in {frames} frame(s) (budget 5)");

            // the same once the code is warm: a fresh open (assets are read once per open bundle), then the loader
            var warm = new List<double>();
            for (int round = 0; round < Rounds; round++)
            {
                using var again = AssetBundle.LoadFromFile(file, record.u1, GameAssetTypes.Create())!;
                clock.Restart();
                var loaded = new ExcelDBController { tableSource = again.LoadAsset, realtimeSinceStartup = () => 0f };
                var run = loaded.LoadExcelData(null);
                while (run.MoveNext()) { }
                warm.Add(clock.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine($"loader over the bundle, warm (read, shape check, store): median {Median(warm):F2} ms (min {warm.Min():F2})");
        }
        finally
        {
            if (Directory.Exists(outRoot)) Directory.Delete(outRoot, recursive: true);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
