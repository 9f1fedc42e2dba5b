/*
 * Measures the script interpreter and then the script compiler, one after the other in Main. The
 * first part builds a script in memory whose opening block keeps waiting, and calls UpdateStep
 * directly so that the host's frame is not timed. The second compiles every .scp file of a folder,
 * given as the first argument or found by FindScripts. Both take the median over the same number
 * of rounds.
 */
using System.Diagnostics;
using Tavern.ContentBuild.Scripts;

namespace Tavern.Scripts.Bench;

/// <summary>
/// The script interpreter's step over a script of 1,000 lines in blocks of 10, every line of the running block
/// waiting (a long timed wait), and the bytes it allocates per waiting frame; then the compile time of the sample
/// scripts. Run in Release: dotnet run -c Release --project bench/Scripts.Bench
/// </summary>
public static class Program
{
    private const int Rounds = 15;
    private const int Steps = 100_000;

    public static int Main(string[] args)
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Common", _ =>
        {
            new SceneObject("Title").AddComponent<TitleManager>();
            new SceneObject("ScpController").AddComponent<ScpController>();
        }), "Common");
        host.Step();
        var scp = ScpController.I!;

        var data = new ScpData();
        // The first line of each block carries the block's size, 10, and the other nine carry 0. A
        // hundred blocks make the 1,000 lines.
        for (int block = 0; block < 100; block++)
            for (int i = 0; i < 10; i++)
                data.line.Add(new ScpLineData { stackNum = i == 0 ? 10 : 0, list = { "wit", "CHK_TBL_FUNC1", "TIME", "100000000" } });
        // The last line becomes the script's end and keeps its stackNum of 0. It lies in the
        // hundredth block, so it is not reached while the first block waits.
        data.line[^1].list = new List<string> { "scp", "CHK_TBL_FUNC1", "END" };
        scp.SetData(data, null);
        host.Step();   // the first call of every wait

        var perStep = new List<double>();
        long bytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < Steps; i++) scp.UpdateStep();
            // Milliseconds times 1e6 are nanoseconds: a round of 5 ms over 100,000 steps is 50 ns
            // a step.
            perStep.Add(sw.Elapsed.TotalMilliseconds * 1e6 / Steps);
            // The first round's bytes are left out as warm-up, which is why the average below
            // divides by Rounds - 1, that is 14 rounds or 1,400,000 steps. Its time does stay in
            // perStep.
            if (round > 0) bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        // If the wait had ended, the steps would have timed something other than ten waiting
        // lines, so the figures are refused.
        if (!scp.isEnable()) throw new InvalidOperationException("the script ended while it should wait");
        Console.WriteLine($"step, 10 waiting lines: median {Median(perStep):F1} ns (min {perStep.Min():F1}, max {perStep.Max():F1})");
        Console.WriteLine($"allocated per waiting step: {bytes / (double)((Rounds - 1) * Steps):F3} bytes");

        var folder = args.Length > 0 ? args[0] : FindScripts();
        // ToArray reads all the texts here, which keeps disk time out of the compile rounds.
        var sources = Directory.GetFiles(folder, "*.scp").Select(p => (Path.GetFileName(p), File.ReadAllText(p))).ToArray();
        var compile = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            var sw = Stopwatch.StartNew();
            foreach (var (name, text) in sources)
                if (ScriptCompiler.Compile(name, text).Refusals.Count != 0) throw new InvalidOperationException(name + " is refused");
            compile.Add(sw.Elapsed.TotalMilliseconds);
        }
        // Element 0 is still the first, cold round here, because Median sorts a copy.
        Console.WriteLine($"compile {sources.Length} sample scripts: median {Median(compile):F3} ms (first {compile[0]:F3}, min {compile.Min():F3})");
        return 0;
    }

    private static string FindScripts()
    {
        // Climbs from the program's own folder until one holds Tavern.slnx. If the root is passed
        // without finding it, dir is null and the path starts from the current directory.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tavern.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? ".", "src", "Content", "scripts");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        // For the 15 rounds this is index 7, the true middle.
        return sorted[sorted.Length / 2];
    }
}
