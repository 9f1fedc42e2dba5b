/*
 * Measures the engine's per-frame overhead in time and allocated bytes. Main boots the scene that
 * BuildStress fills, starts one routine per owner, and builds a bare twin of the same components
 * and routines. Both sides are warmed up before Measure times them in alternating rounds; the
 * finger case follows on the same host, so it runs over the same scene. Times are reported as
 * medians, allocations as the worst round after the first.
 */
using System.Diagnostics;

namespace Tavern.Engine.Bench;

/// <summary>
/// Steps a stress scene headless (2,000 updating components, 100 routines, 2,000 rectangles on a canvas with an event
/// system, half of them images and one in twenty a button, so the interface step runs too) and compares each frame
/// with a bare loop that makes the same virtual calls and routine steps, measured in the same run. A second case keeps
/// one finger down on the canvas and moves it every frame, so every frame hit-tests the rectangles.
/// </summary>
public static class Program
{
    private const int Components = 2000;
    private const int RoutineCount = 100;
    private const int Rects = 2000;
    private const int WarmupFrames = 3000;
    private const int Rounds = 7;

    public static int Main(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 20000;
        using var host = TestHost.Boot(new SceneSet().AddScene("Stress", _ => BuildStress()), "Stress");
        var counters = new int[RoutineCount];
        var owners = Objects.FindObjectsOfType<RoutineOwner>();
        // Each owner gets its own slot. BuildStress creates RoutineCount owners, which is also the
        // length of counters, so the index stays in range.
        for (int i = 0; i < owners.Length; i++) owners[i].Begin(counters, i);

        var bare = new BareBase[Components];
        for (int i = 0; i < Components; i++) bare[i] = new BareSpinner();
        var bareRoutines = new System.Collections.IEnumerator[RoutineCount];
        var bareCounters = new int[RoutineCount];
        for (int i = 0; i < RoutineCount; i++) bareRoutines[i] = Work.Ticker(bareCounters, i);

        // Both sides run the same number of untimed frames, so first-call compilation falls
        // largely outside the measured rounds.
        host.Step(WarmupFrames);
        BareFrames(bare, bareRoutines, WarmupFrames);

        var engine = new List<(double Seconds, long Bytes)>();
        var bareRuns = new List<(double Seconds, long Bytes)>();
        for (int round = 0; round < Rounds; round++)
        {
            // Engine and bare loop take turns within a round, so a slow spell of the machine tends
            // to touch both and the ratio stays comparable.
            engine.Add(Measure(() => host.Step(frames)));
            bareRuns.Add(Measure(() => BareFrames(bare, bareRoutines, frames)));
        }

        // the finger-moving case: one finger held down over the rectangles, moved by a few pixels every frame
        host.TouchDown(new Vector2(700f, 400f));
        host.Step();
        int move = 0;
        // The counter is captured from outside, so the finger's path continues from one round to
        // the next instead of restarting.
        void MovingFrames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                move++;
                // The offsets wrap at 60 and 17 steps: move 61 gives x = 700 + 1 * 3 = 703 and y =
                // 400 + 10 * 2 = 420. Neighbouring frames never share a position, so every step
                // sees a real move.
                host.TouchMove(new Vector2(700f + move % 60 * 3f, 400f + move % 17 * 2f));
                host.Step();
            }
        }
        MovingFrames(WarmupFrames);
        var moving = new List<(double Seconds, long Bytes)>();
        for (int round = 0; round < Rounds; round++) moving.Add(Measure(() => MovingFrames(frames)));
        host.TouchUp(new Vector2(700f, 400f));
        host.Step();

        double engineSeconds = Median(engine.Select(e => e.Seconds));
        double movingSeconds = Median(moving.Select(e => e.Seconds));
        // The first round is left out as not yet steady. This needs Rounds to be at least 2, since
        // Max throws on an empty sequence.
        long movingBytes = moving.Skip(1).Max(e => e.Bytes);
        double bareSeconds = Median(bareRuns.Select(e => e.Seconds));
        long engineBytes = engine.Skip(1).Max(e => e.Bytes);
        var counts = host.Runtime.ActiveCounts;

        Console.WriteLine($"stress scene: {counts.Updates} updating components, {counts.Routines} routines, {Rects} rect objects; {frames} frames x {Rounds} rounds (median)");
        Console.WriteLine($"engine frame: {engineSeconds / frames * 1e6:F2} us  ({frames / engineSeconds:F0} frames per second)");
        Console.WriteLine($"bare loop:    {bareSeconds / frames * 1e6:F2} us  ({frames / bareSeconds:F0} frames per second)");
        Console.WriteLine($"ratio engine / bare: {engineSeconds / bareSeconds:F2}");
        Console.WriteLine($"allocated per idle frame (steady state, worst round): {(double)engineBytes / frames:F4} bytes ({engineBytes} bytes over {frames} frames)");
        Console.WriteLine($"finger moving: {movingSeconds / frames * 1e6:F2} us a frame, {movingSeconds / engineSeconds:F2} times an idle frame");
        Console.WriteLine($"allocated per finger-moving frame (steady state, worst round): {(double)movingBytes / frames:F4} bytes ({movingBytes} bytes over {frames} frames)");
        host.AssertNoErrors();
        return 0;
    }

    private static void BuildStress()
    {
        for (int i = 0; i < Components; i++) new SceneObject("Spinner" + i).AddComponent<Spinner>();
        for (int i = 0; i < RoutineCount; i++) new SceneObject("Routine" + i).AddComponent<RoutineOwner>();
        var canvas = SceneObject.CreateRect("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        for (int i = 0; i < Rects; i++)
        {
            var rect = SceneObject.CreateRect("Rect" + i, canvas.transform);
            // Forty columns 30 apart, rows 14 apart by integer division: i = 85 lands in column 5,
            // row 2, at (150, 28).
            rect.rectTransform!.anchoredPosition = new Vector2(i % 40 * 30f, i / 40 * 14f);
            rect.AddComponent<Label>().text = "row " + i;
            if (i % 2 == 0) rect.AddComponent<Image>();
            // Every multiple of 20 is even, so each button sits on an object that already has an
            // image.
            if (i % 20 == 0) rect.AddComponent<Button>();
        }
    }

    /// <summary>
    /// MoveNext's result can be ignored because Work.Ticker never ends.
    /// </summary>
    private static void BareFrames(BareBase[] items, System.Collections.IEnumerator[] routines, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            for (int i = 0; i < items.Length; i++) items[i].Update();
            for (int i = 0; i < routines.Length; i++) routines[i].MoveNext();
        }
    }

    /// <summary>
    /// Counts only the calling thread's allocations. The delegate passed in is created before the
    /// first reading, so it isn't counted.
    /// </summary>
    private static (double Seconds, long Bytes) Measure(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        run();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return (seconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Takes the middle of a sorted copy: index 3 of 7 rounds. An even count would give the upper
    /// of the two middle values.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
