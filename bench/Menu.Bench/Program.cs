using Tavern.TestSupport;

namespace Tavern.Menu.Bench;

/// <summary>
/// The menu of the sample game, stepped headless at the fixed frame time of 1/60 s: the frames from the tap on the
/// field's menu button to a settled top screen and the bytes the main thread allocates per frame on it; then the
/// frames from the tap on the field's save button to a settled save list, from the tap on a slot's button (and Yes)
/// to the saved panel, and the bytes allocated per frame on the settled list. Between the two, the settled top
/// screen's frame is timed before and after a visit to each of nine screens (their instances stay in the menu,
/// hidden), with the components that take a per-frame update. Each round walks the main road from a cold start into
/// the village first (not counted). Run in Release:
/// dotnet run -c Release --project bench/Menu.Bench [rounds]
/// </summary>
public static class Program
{
    private const string Root = "GlobalParam/MenuScene/SafeArea/SaveLoad/SaveLoadCanvas/";
    private const int IdleFrames = 120;
    private const int TimedFrames = 600;
    private const int TimedBlocks = 8;

    // with "trace", the settled top screen and save list are also run long enough to sample what they allocate
    private const int TraceFrames = 40000;
    private static bool s_Trace;

    public static int Main(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3;
        s_Trace = args.Contains("trace");
        for (int r = 0; r < rounds; r++)
        {
            var (top, topBytes, open, saved, bytes, before, after) = OneRound();
            Console.WriteLine($"round {r + 1}: {top} frames from the menu button to the settled top screen, {topBytes} bytes allocated per frame on it (goal 0)");
            Console.WriteLine($"round {r + 1}: settled top screen {before.Us:F1} us a frame (fastest of 8 blocks of 600) with {before.Updates} updating components; "
                              + $"after nine screens {after.Us:F1} us with {after.Updates} ({after.Us / before.Us:F2} times; goal: the same within noise)");
            Console.WriteLine($"round {r + 1}: {open} frames from the save button to the settled list, {saved} frames from the slot's tap to the saved panel, "
                              + $"{bytes} bytes allocated per frame on the settled list (goal 0)");
        }
        return 0;
    }

    private static (int top, long topBytes, int open, int saved, long bytes, (double Us, int Updates) before, (double Us, int Updates) after) OneRound()
    {
        string appData = Path.Combine(Path.GetTempPath(), "tavern-menu-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(appData);
        try
        {
            using var server = new ServerFolder();
            using var road = MainRoad.ColdStart(server, appData);
            road.To(MainRoadStage.Village);
            int start = road.host.FrameCount;
            road.host.Tap(MainRoad.FieldInterface + "/MapCommandButtons/Body/Ring/MenuButton");
            // settled: Back is the top's and its bar takes taps
            road.run.RunUntil(TopSettled, 600);
            int top = road.host.FrameCount - start;
            long topBytes = BytesPerFrame(road);
            var before = TopFrame(road);
            VisitScreens(road);
            var after = TopFrame(road);
            road.host.PressBack();
            road.run.RunUntil(() => !road.player.m_FreezeFlag && !GlobalParam.objectSet.menuTop.IsAlive(), 600);

            start = road.host.FrameCount;
            road.host.Tap(MainRoad.FieldInterface + "/MapCommandButtons/Body/Ring/SaveButton");
            road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && !SceneChangeManager.I!.isFade
                && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 600);
            int open = road.host.FrameCount - start;

            long bytes = BytesPerFrame(road);

            var panel = MenuSaveLoad.I!.slotInfo!;
            start = road.host.FrameCount;
            road.host.Tap(Root + "Slots/Info/Content/ActionButton");
            road.host.Tap(Root + "Dialog/Window/YesButton");
            road.run.RunUntil(() => panel.timeText!.text.Length > 0, 600);
            int saved = road.host.FrameCount - start;
            return (top, topBytes, open, saved, bytes, before, after);
        }
        finally
        {
            try { Directory.Delete(appData, true); }
            catch (IOException) { }
        }
    }

    private static bool TopSettled() => MenuTop_BottomWindow.IsActive(false) && GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel
        && MenuTop_BottomWindow.I.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts;

    /// <summary>The settled top screen's frame, timed, and the components the frame updates.</summary>
    private static (double Us, int Updates) TopFrame(MainRoad road)
    {
        road.host.Runtime.MakeCurrent();
        road.run.Step(IdleFrames);
        GC.Collect();
        // the fastest of several blocks: a shared machine only ever makes a block slower
        double best = double.MaxValue;
        for (int block = 0; block < TimedBlocks; block++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            road.run.Step(TimedFrames);
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds * 1000 / TimedFrames);
        }
        return (best, road.host.Runtime.ActiveCounts.Updates);
    }

    /// <summary>From the top screen to each screen by its own button, settled, and back by the Back key.</summary>
    private static void VisitScreens(MainRoad road)
    {
        var ways = new (string Name, Action Open)[]
        {
            ("items", () => MenuTop_BottomWindow.I!.OnItem()),
            ("party edit", () => MenuTop_BottomWindow.I!.OnOrder()),
            ("save and load", () => MenuTop_BottomWindow.I!.OnSaveLoad()),
            ("book", () => MenuTop_BottomWindow.I!.OnBook()),
            ("system", () => MenuTop_BottomWindow.I!.OnSystem()),
            ("equipment", () => MenuTop_CharacterCommand.I!.OnEquip()),
            ("skills", () => MenuTop_CharacterCommand.I!.OnSkill()),
            ("eating", () => MenuTop_CharacterCommand.I!.OnFoodEat()),
            ("status", () => MenuTop_CharacterCard.I!.cardInfo[0]!.OnInfo()),
        };
        foreach (var (name, open) in ways)
        {
            road.host.Runtime.MakeCurrent();
            open();
            road.run.RunUntil(() => GlobalParam.escapeCallback is not null && !TopSettled() && !SceneChangeManager.I!.isFade, 600);
            road.run.Step(30);
            for (int presses = 0; !TopSettled(); presses++)
            {
                if (presses == 4) throw new InvalidOperationException($"Back never led from the {name} screen to the top");
                road.host.PressBack();
                road.run.Step(60);
                for (int wait = 0; wait < 600 && !TopSettled() && GlobalParam.escapeCallback is null; wait++) road.run.Step(1);
            }
        }
    }

    private static long BytesPerFrame(MainRoad road)
    {
        road.host.Runtime.MakeCurrent();
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        road.run.Step(IdleFrames);
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
        if (!s_Trace) return bytes;
        using var types = new AllocationTypes();
        types.Start();
        road.run.Step(TraceFrames);
        foreach (var (type, count) in types.Stop().OrderByDescending(p => p.Value))
        {
            Console.WriteLine($"  sampled {count}: {type}");
            // a compiler-made closure names only itself: list the types that declare one of that name
            foreach (var t in AppDomain.CurrentDomain.GetAssemblies().Where(a => a.GetName().Name?.StartsWith("Tavern", StringComparison.Ordinal) == true)
                         .SelectMany(a => a.GetTypes()).Where(t => t.Name == type))
                Console.WriteLine($"    in {t.DeclaringType?.FullName}");
        }
        return bytes;
    }
}
