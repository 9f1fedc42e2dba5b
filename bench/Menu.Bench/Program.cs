using Tavern.TestSupport;

namespace Tavern.Menu.Bench;

/// <summary>
/// The save screen of the sample game, stepped headless at the fixed frame time of 1/60 s: the frames from the tap on
/// the field's save button to a settled save list, from the tap on a slot's button (and Yes) to the saved panel, and
/// the bytes the main thread allocates per frame on the settled list. Each round walks the main road from a cold
/// start into the village first (not counted). Run in Release:
/// dotnet run -c Release --project bench/Menu.Bench [rounds]
/// </summary>
public static class Program
{
    private const string Root = "GlobalParam/MenuScene/SafeArea/SaveLoad/SaveLoadCanvas/";
    private const int IdleFrames = 120;

    public static int Main(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 3;
        for (int r = 0; r < rounds; r++)
        {
            var (open, saved, bytes) = OneRound();
            Console.WriteLine($"round {r + 1}: {open} frames from the save button to the settled list, {saved} frames from the slot's tap to the saved panel, "
                              + $"{bytes} bytes allocated per frame on the settled list (goal 0)");
        }
        return 0;
    }

    private static (int open, int saved, long bytes) OneRound()
    {
        string appData = Path.Combine(Path.GetTempPath(), "tavern-menu-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(appData);
        try
        {
            using var server = new ServerFolder();
            using var road = MainRoad.ColdStart(server, appData);
            road.To(MainRoadStage.Village);
            int start = road.host.FrameCount;
            road.host.Tap(MainRoad.FieldInterface + "/MapCommandButtons/Body/Ring/SaveButton");
            road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && !SceneChangeManager.I!.isFade
                && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 600);
            int open = road.host.FrameCount - start;

            road.host.Runtime.MakeCurrent();
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            road.run.Step(IdleFrames);
            long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;

            var panel = MenuSaveLoad.I!.slotInfo!;
            start = road.host.FrameCount;
            road.host.Tap(Root + "Slots/Info/Content/ActionButton");
            road.host.Tap(Root + "Dialog/Window/YesButton");
            road.run.RunUntil(() => panel.timeText!.text.Length > 0, 600);
            int saved = road.host.FrameCount - start;
            return (open, saved, bytes);
        }
        finally
        {
            try { Directory.Delete(appData, true); }
            catch (IOException) { }
        }
    }
}
