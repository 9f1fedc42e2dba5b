using System.Diagnostics;
using Tavern.TestSupport;

namespace Tavern.Battle.Bench;

/// <summary>
/// A whole auto-battle of the sample game, stepped headless at the fixed frame time of 1/60 s: Lio, Mira and Bram on
/// auto against the coin magpie, the moss sage and a meadow hopper, from the frame the battle starts until one side
/// has fallen (the change to the result or the defeat). Each round walks the main road from a cold start into the
/// village first (not timed). Prints the battle's game time against the wall time it took, and the bytes the main
/// thread allocated per frame, the battle's first frame apart. Run in Release:
/// dotnet run -c Release --project bench/Battle.Bench [rounds] [warm-ups]
/// </summary>
public static class Program
{
    private const float FrameTime = 1f / 60f;
    private const int MaxFrames = 60 * 60 * 20;

    public static int Main(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 5;
        // the first battles run code the runtime has not optimised yet: shown, not counted
        int warmUps = args.Length > 1 && int.TryParse(args[1], out var w) && w >= 0 ? w : 3;
        for (int r = 0; r < warmUps; r++)
        {
            var (frames, seconds, bytes, end) = OneBattle();
            Console.WriteLine($"warm-up {r + 1}: {frames * FrameTime / seconds:F0} times faster; {bytes / frames} bytes allocated per frame; {end}");
        }
        var speedups = new List<double>();
        var perFrame = new List<long>();
        for (int r = 0; r < rounds; r++)
        {
            var (frames, seconds, bytes, end) = OneBattle();
            double game = frames * FrameTime;
            speedups.Add(game / seconds);
            perFrame.Add(bytes / frames);
            Console.WriteLine($"round {r + 1}: {frames} frames = {game:F2} s of game time in {seconds * 1000:F1} ms: "
                              + $"{game / seconds:F0} times faster; {bytes / frames} bytes allocated per frame; {end}");
        }
        speedups.Sort();
        perFrame.Sort();
        Console.WriteLine($"median over {rounds} rounds after {warmUps} warm-ups: {speedups[rounds / 2]:F0} times faster than game time "
                          + $"(goal: at least 200), {perFrame[rounds / 2]} bytes allocated per frame");
        return 0;
    }

    private static (int frames, double seconds, long bytes, string end) OneBattle()
    {
        string appData = Path.Combine(Path.GetTempPath(), "tavern-battle-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(appData);
        try
        {
            using var server = new ServerFolder();
            using var road = MainRoad.ColdStart(server, appData);
            road.To(MainRoadStage.Village);
            road.host.Runtime.MakeCurrent();
            // three against three: two friends join Lio
            foreach (var label in new[] { PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_03 })
                MCharaParam.AddParty(MCharaParam.GetForceCharaInfo(label)!);
            road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_066);
            road.run.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.START, 900);
            var manager = BattleManager.I!;
            if (manager.enemyList.Count != 3 || manager.playerList.Count != 3)
                throw new InvalidOperationException($"not three against three: {manager.playerList.Count} against {manager.enemyList.Count}");
            manager.AutoAtk(false);
            road.host.Runtime.MakeCurrent();

            int frames = 0;
            long first = 0, quiet = 0, max = 0;
            GC.Collect();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            while (manager.GetState() is not (BattleState.RESULT or BattleState.LOSE))
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                road.run.Step(1);
                long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (frames == 0) first = frameBytes;
                else if (frameBytes == 0) quiet++;
                else max = Math.Max(max, frameBytes);
                if (++frames > MaxFrames) throw new InvalidOperationException("the battle never ended");
            }
            watch.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Console.WriteLine($"  first frame {first} B; after it {(bytes - first) / Math.Max(1, frames - 1)} B a frame, {bytes - first} B in all, "
                              + $"{quiet} of {frames - 1} frames allocating nothing (max {max} B); {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us a frame");
            string end = manager.GetState() == BattleState.RESULT ? "won" : "lost";
            return (frames, watch.Elapsed.TotalSeconds, bytes, end);
        }
        finally
        {
            try { Directory.Delete(appData, true); }
            catch (IOException) { }
        }
    }
}
