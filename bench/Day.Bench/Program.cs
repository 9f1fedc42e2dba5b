using System.Diagnostics;
using Tavern.TestSupport;

namespace Tavern.Day.Bench;

/// <summary>
/// A whole business day of the sample game, stepped headless at the fixed frame time of 1/60 s: from the frame the
/// day's screen starts (guests and orders drawn) through the count-up, the crediting, the closing tap and the
/// closing routine to the hand-over to the day change. Each round walks the main road from a cold start to the
/// open tavern first (not timed). Prints the day's game time against the wall time it took, and the bytes the
/// main thread allocated per frame. Run in Release:
/// dotnet run -c Release --project bench/Day.Bench [rounds]
/// </summary>
public static class Program
{
    private const float FrameTime = 1f / 60f;
    private const int IdleFrames = 120;

    public static int Main(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
        // the runtime compiles hot code again, optimised, after its first calls: the first days run slower code
        // than a game that has played a while, so they are shown but not counted
        int warmUps = args.Length > 1 && int.TryParse(args[1], out var w) && w >= 0 ? w : 8;
        for (int r = 0; r < warmUps; r++)
        {
            var (frames, seconds, bytes) = OneDay();
            double game = frames * FrameTime;
            Console.WriteLine($"warm-up {r + 1}: {game / seconds:F0} times faster; {bytes / frames} bytes allocated per frame");
        }
        var speedups = new List<double>();
        var perFrame = new List<long>();
        for (int r = 0; r < rounds; r++)
        {
            var (frames, seconds, bytes) = OneDay();
            double game = frames * FrameTime;
            speedups.Add(game / seconds);
            perFrame.Add(bytes / frames);
            Console.WriteLine($"round {r + 1}: {frames} frames = {game:F2} s of game time in {seconds * 1000:F1} ms: "
                              + $"{game / seconds:F0} times faster; {bytes / frames} bytes allocated per frame");
        }
        speedups.Sort();
        perFrame.Sort();
        Console.WriteLine($"median over {rounds} rounds after {warmUps} warm-ups: {speedups[rounds / 2]:F0} times faster than game time "
                          + $"(goal: at least 200), {perFrame[rounds / 2]} bytes allocated per frame");
        return 0;
    }

    // the orders the count-up has shown so far, over the whole register
    private static int CountedOrders()
    {
        int n = 0;
        foreach (var slot in GlobalParam.registerList) n += slot.orderCountUpNum;
        return n;
    }

    /// <summary>What a day's frames allocate, by what the frame changed on the screen.</summary>
    private sealed class FrameBytes
    {
        public long first, closing;
        private long m_Orders, m_OrderBytes, m_OrderMax;
        private long m_Still, m_StillBytes, m_StillMax, m_StillAllocating;
        private long m_Steps, m_StepBytes, m_StepMax;

        public void Order(long b) { m_Orders++; m_OrderBytes += b; m_OrderMax = Math.Max(m_OrderMax, b); }

        public void Still(long b)
        {
            m_Still++;
            m_StillBytes += b;
            m_StillMax = Math.Max(m_StillMax, b);
            if (b > 0) m_StillAllocating++;
        }

        public void Step(long b) { m_Steps++; m_StepBytes += b; m_StepMax = Math.Max(m_StepMax, b); }

        public string Line() =>
            $"first frame {first} B; {m_Orders} orders counted, {Avg(m_OrderBytes, m_Orders)} B a counting frame (max {m_OrderMax}); "
            + $"{m_Still} frames changing nothing, {m_StillAllocating} of them allocating (max {m_StillMax} B); "
            + $"{m_Steps} phase steps, {Avg(m_StepBytes, m_Steps)} B each (max {m_StepMax}); closing {closing} B";

        private static long Avg(long sum, long n) => n == 0 ? 0 : sum / n;
    }

    private static (int frames, double seconds, long bytes) OneDay()
    {
        string appData = Path.Combine(Path.GetTempPath(), "tavern-day-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(appData);
        try
        {
            using var server = new ServerFolder();
            using var road = MainRoad.ColdStart(server, appData);
            // the road up to the answered question, the register filled and the tavern opened
            road.To(MainRoadStage.Register);
            road.run.RunUntil(() => BarRegiList_Controller.I!.GetView(), 30);
            road.host.Tap(MainRoad.AutoFillButton);
            // the same scenes standing still, as a baseline: the register open over the village
            road.host.Runtime.MakeCurrent();
            GC.Collect();
            long idleBytes = GC.GetAllocatedBytesForCurrentThread();
            var idle = Stopwatch.StartNew();
            road.run.Step(IdleFrames);
            idle.Stop();
            idleBytes = GC.GetAllocatedBytesForCurrentThread() - idleBytes;
            Console.WriteLine($"  register standing still: {idle.Elapsed.TotalMilliseconds / IdleFrames:F3} ms and {idleBytes / IdleFrames} bytes a frame");
            road.host.Tap(MainRoad.ShopOpenButton);
            road.run.RunUntil(() => FrontDialog.I!.isEnable(), 30);
            road.host.Tap(MainRoad.DialogYes);
            var scp = ScpController.I!;
            for (int steps = 0; !BarClose_Controller.init; steps++)
            {
                if (steps == 3000) throw new InvalidOperationException("the business day never began");
                if (scp.isEnable() && steps % 8 == 0) road.host.Tap(MainRoad.ScreenMiddle);
                else road.run.Step(1);
            }
            road.host.Runtime.MakeCurrent();

            var day = BarClose_Controller.I!;
            int frames = 0;
            var split = new FrameBytes();
            GC.Collect();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            double slowest = 0;
            int slowestPhase = 0;
            while (day.m_Phase != BarClose_Controller.PHASE_WAIT_TAP || day.screenTapWait!.m_IEnumerator is not null)
            {
                int phase = day.m_Phase;
                int counted = CountedOrders();
                double before = watch.Elapsed.TotalMilliseconds;
                long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                road.run.Step(1);
                long frameBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                double took = watch.Elapsed.TotalMilliseconds - before;
                if (took > slowest) (slowest, slowestPhase) = (took, phase);
                if (frames == 0) split.first = frameBytes;
                else if (CountedOrders() != counted) split.Order(frameBytes);
                else if (phase == day.m_Phase) split.Still(frameBytes);
                else split.Step(frameBytes);
                if (++frames > 60 * 60) throw new InvalidOperationException("the count-up never ended");
            }
            // the closing tap: its two frames are part of the day
            long closing = GC.GetAllocatedBytesForCurrentThread();
            road.host.Tap(MainRoad.ScreenMiddle);
            frames += 2;
            while (!DayChange_Controller.init && !DayChange_Controller.I!.isDayChangeRunning)
            {
                road.run.Step(1);
                if (++frames > 60 * 120) throw new InvalidOperationException("the day never handed over");
            }
            watch.Stop();
            split.closing = GC.GetAllocatedBytesForCurrentThread() - closing;
            Console.WriteLine($"  slowest frame {slowest:F2} ms, in phase {slowestPhase}");
            Console.WriteLine("  " + split.Line());
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            return (frames, watch.Elapsed.TotalSeconds, bytes);
        }
        finally
        {
            try { Directory.Delete(appData, true); }
            catch (IOException) { }
        }
    }
}
