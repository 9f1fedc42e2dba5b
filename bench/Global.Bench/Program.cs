using System.Diagnostics;

namespace Tavern.Global.Bench;

/// <summary>
/// The cost of the game-wide state: a new-game reset of the global state, a read and write of one of its
/// values through the run's slot against a plain field, and one draw of the random table. Run in Release:
/// dotnet run -c Release --project bench/Global.Bench
/// </summary>
public static class Program
{
    private const int Rounds = 15;
    private const int Accesses = 10_000_000;

    private static int s_Plain;

    public static int Main()
    {
        // a new game reads the chosen language from the preferences store
        using var host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", _ =>
        {
            new SceneObject("GlobalParam").AddComponent<GlobalParam>();
            var random = new SceneObject("Random");
            random.SetActive(false);
            var table = new int[8192];
            var r = new Random(7);
            for (int i = 0; i < table.Length; i++) table[i] = r.Next();
            random.AddComponent<RandomTableManager>().randomTable = new RandomTable { ParamTable = table };
            random.SetActive(true);
        }), new RunServices { Device = new FakeDevice(), Prefs = new MemoryPreferences() }, null, "CommonSystem");
        host.Step();

        var reset = new List<double>();
        for (int i = 0; i < Rounds; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            GlobalParam.Initialize();
            reset.Add(sw.Elapsed.TotalMilliseconds);
            if (i == 0) Console.WriteLine($"Initialize allocates {(GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0:F1} KiB");
        }
        Console.WriteLine($"Initialize: median {Median(reset):F3} ms (min {reset.Min():F3}, max {reset.Max():F3})");

        var slot = new List<double>();
        var plain = new List<double>();
        var draw = new List<double>();
        var random = RandomTableManager.I!;
        long sink = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < Accesses; i++) GlobalParam.jewel = GlobalParam.jewel + 1;
            slot.Add(sw.Elapsed.TotalMilliseconds * 1e6 / Accesses);

            sw.Restart();
            for (int i = 0; i < Accesses; i++) s_Plain = Volatile.Read(ref s_Plain) + 1;
            plain.Add(sw.Elapsed.TotalMilliseconds * 1e6 / Accesses);

            sw.Restart();
            for (int i = 0; i < Accesses; i++) sink += random.GetRange(0, 100);
            draw.Add(sw.Elapsed.TotalMilliseconds * 1e6 / Accesses);
        }
        Console.WriteLine($"GlobalParam.jewel read and write: median {Median(slot):F2} ns; a plain static field: {Median(plain):F2} ns");
        Console.WriteLine($"GetRange(0, 100): median {Median(draw):F2} ns (checksum {sink + s_Plain + GlobalParam.jewel})");
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
