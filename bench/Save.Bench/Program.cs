/*
 * Times a full save and, beside it, the parts it is made of: record to JSON, values to file bytes,
 * and the file write in several forms. Main gives Run a temporary folder and deletes it
 * afterwards. Run boots a small host, fills the game, saves all twelve slots and then measures.
 * Measure times one action by itself, MeasurePaired alternates two, and both discard a warm-up and
 * report through Summary. The order of the measurements matters, because they share the game
 * state, the store and the direct file.
 */
using System.Diagnostics;
using Tavern.TestSupport;

namespace Tavern.Save.Bench;

/// <summary>
/// The cost of saving a full slot: MSaveLoad.Save of a game with every stock, flag and list filled,
/// which writes the slot and header entries and flushes the preferences store to the disk, against
/// writing and flushing the same store file directly (the same bytes, the same replace-and-flush
/// steps, no JSON). Run in Release:
/// dotnet run -c Release --project bench/Save.Bench [rounds]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A missing argument or one that is not a number gives 200 rounds.
        int rounds = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 200;
        // The new GUID gives each run its own folder, so runs at the same time do not write to
        // each other's store.
        var folder = Path.Combine(Path.GetTempPath(), "tavern-save-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Run(folder, rounds);
        }
        finally
        {
            // Runs after a failed measurement too. The host is declared inside Run, so it has been
            // disposed by the time the folder goes.
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static void Run(string folder, int rounds)
    {
        var prefs = new PreferencesStore(Path.Combine(folder, "prefs"));
        var services = new RunServices { Prefs = prefs, Files = new AppFiles(Path.Combine(folder, "files"), ""), Device = new FakeDevice() };
        using var host = TestHost.Boot(new SceneSet().AddScene("Common", _ =>
        {
            new SceneObject("GameSystem").AddComponent<GameSystem>();
            new SceneObject("RandomTableManager").AddComponent<RandomTableManager>();
        }), services, null, "Common");
        host.Step();
        // The order counts: the host is stepped before GameSystem.I is used, the tables are set
        // before GlobalParam is initialized, and Fill comes last because it writes into the
        // entries it finds.
        GameSystem.I!.excel = new TableFixture().LoadedController();
        GlobalParam.Initialize();
        FullGame.Fill();

        // The other slots hold saves too, so every flush writes a store of a played game.
        for (int slot = 0; slot < 12; slot++) MSaveLoad.Save(slot, false);
        long fileBytes = new FileInfo(prefs.FilePath).Length;
        int slotChars = prefs.GetString(MSaveLoad.SlotStoreName(3)).Length;
        Console.WriteLine($"slot entry {slotChars / 1024.0:F1} KiB of text; store file with 12 slots {fileBytes / 1024.0:F1} KiB");

        // Both counters are read before Measure, so its warm-up saves fall within the differences
        // taken afterwards.
        int gen2 = GC.CollectionCount(2);
        long allocated = GC.GetTotalAllocatedBytes();
        var save = Measure(rounds, () =>
        {
            // Changes one saved number each time, so that no save repeats the values of the one
            // before.
            GlobalParam.mony++;
            if (!MSaveLoad.Save(3, false)) throw new InvalidOperationException("save failed");
        });

        gen2 = GC.CollectionCount(2) - gen2;
        // Divides by the timed saves plus the warm-up ones, using the same formula as Measure: 200
        // rounds make 220 saves, and 20 rounds make 25. If the warm-up there changes, this divisor
        // must follow.
        allocated = (GC.GetTotalAllocatedBytes() - allocated) / (rounds + Math.Max(5, rounds / 10));
        // Encoded once, outside the timing, so the direct writes below cost only file work. The
        // bytes stay as they are now while later saves change the store.
        var bytes = PreferencesFileFormat.Write(prefs.Values);
        // the store's own steps: the file replaced stays as the last good generation
        var direct = new AtomicFile(PhysicalFileSystem.Instance, Path.Combine(folder, "direct", "preferences.json"), "Bench", keepPrevious: true);
        // the save and the direct write taken in turn, so that a machine under changing load weighs on both alike
        var (pairedSave, pairedWrite) = MeasurePaired(rounds, () =>
        {
            GlobalParam.mony++;
            if (!MSaveLoad.Save(3, false)) throw new InvalidOperationException("save failed");
        }, () =>
        {
            if (!direct.Write(bytes)) throw new InvalidOperationException("write failed");
        });
        var encoded = new PreferencesFileFormat.EncodedTexts();
        // Fills the cache before timing starts, so the measurement that passes it again finds the
        // texts already encoded.
        PreferencesFileFormat.Write(prefs.Values, encoded);
        // the store's own flush of the same values with nothing to encode again: the streamed replace alone
        var header = prefs.GetString(MSaveLoad.HEADER_STORE);
        // Putting back the header text just read leaves the store's values unchanged from round to
        // round, unlike the saves above, which raise the money first.
        var (pairedFlush, pairedWrite2) = MeasurePaired(rounds, () =>
        {
            prefs.SetString(MSaveLoad.HEADER_STORE, header);
            if (!prefs.Save()) throw new InvalidOperationException("flush failed");
        }, () =>
        {
            if (!direct.Write(bytes)) throw new InvalidOperationException("write failed");
        });
        var fileCached = Measure(rounds, () => PreferencesFileFormat.Write(prefs.Values, encoded));
        // the same save into a store that keeps its values in memory
        services.Prefs = new MemoryPreferences();
        var memory = Measure(rounds, () =>
        {
            GlobalParam.mony++;
            MSaveLoad.Save(3, false);
        });
        // The file store goes back into the services once the in-memory measurement is over.
        services.Prefs = prefs;
        var write = Measure(rounds, () =>
        {
            if (!direct.Write(bytes)) throw new InvalidOperationException("write failed");
        });
        var plainPath = Path.Combine(folder, "direct", "plain.json");
        // Writes straight to one path, without the replacement steps of AtomicFile. The difference
        // from the direct replace is what those steps cost.
        var plain = Measure(rounds, () => PhysicalFileSystem.Instance.WriteAllBytes(plainPath, bytes, durable: true));
        // Uses the record of slot 3, the slot that the timed saves write.
        var json = Measure(rounds, () => wSaveDataJson.Write(GlobalParam.saveSlotData[3]!));
        // No cache is passed here, so every text is encoded again. Compared with fileCached, this
        // shows what the cache saves.
        var file = Measure(rounds, () => PreferencesFileFormat.Write(prefs.Values));

        Console.WriteLine($"{rounds} rounds each, median (mean) in ms:");
        Console.WriteLine($"  MSaveLoad.Save of a full slot, flushed:            {save.median,8:F2} ({save.mean:F2})");
        Console.WriteLine($"  the same store file replaced and flushed directly: {write.median,8:F2} ({write.mean:F2})");
        Console.WriteLine($"  the same bytes written and flushed in place:       {plain.median,8:F2} ({plain.mean:F2})");
        Console.WriteLine($"  the slot record to JSON alone:                     {json.median,8:F2} ({json.mean:F2})");
        Console.WriteLine($"  the store file's bytes from its values alone:      {file.median,8:F2} ({file.mean:F2})");
        Console.WriteLine($"  ... with the texts that did not change encoded once: {fileCached.median,8:F2} ({fileCached.mean:F2})");
        Console.WriteLine($"  MSaveLoad.Save into a store in memory (no file):    {memory.median,8:F2} ({memory.mean:F2})");
        Console.WriteLine($"  allocated per save {allocated / 1024.0:F0} KiB; full collections during the saves: {gen2}");
        // These two medians come from separate stretches of time, so a change in machine load can
        // shift the ratio. The pairs taken in turn are less exposed to that. A value of 1.50 means
        // a save takes half as long again as the bare replace.
        Console.WriteLine($"  save / direct replace: {save.median / write.median:F2}");
        Console.WriteLine($"  taken in turn: the store's flush alone {pairedFlush.median:F2} ({pairedFlush.mean:F2}), direct replace {pairedWrite2.median:F2} ({pairedWrite2.mean:F2}), flush / direct replace {pairedFlush.median / pairedWrite2.median:F2}");
        Console.WriteLine($"  taken in turn: save {pairedSave.median:F2} ({pairedSave.mean:F2}), direct replace {pairedWrite.median:F2} ({pairedWrite.mean:F2}), save / direct replace {pairedSave.median / pairedWrite.median:F2}");
    }

    private static ((double median, double mean) a, (double median, double mean) b) MeasurePaired(int rounds, Action a, Action b)
    {
        // The warm-up is a tenth of the rounds but at least five: 200 rounds give 20, and 20 give
        // 5. The actions really run, so their effects on the game and the files remain.
        for (int i = 0; i < Math.Max(5, rounds / 10); i++)
        {
            a();
            b();
        }
        var timesA = new double[rounds];
        var timesB = new double[rounds];
        for (int i = 0; i < rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            a();
            timesA[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The clock is read afresh between the two, so neither time includes the other action.
            start = Stopwatch.GetTimestamp();
            b();
            timesB[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return (Summary(timesA), Summary(timesB));
    }

    private static (double median, double mean) Summary(double[] times)
    {
        var mean = times.Average();
        Array.Sort(times);
        // Sorting reorders the caller's array, which is not used again. With an even count this
        // takes the upper of the two middle values: for 200 times, index 100, the 101st smallest.
        // The array must not be empty, since Average throws on one.
        return (times[times.Length / 2], mean);
    }

    private static (double median, double mean) Measure(int rounds, Action action)
    {
        // Same warm-up as in MeasurePaired, so an action runs more often than the rounds asked
        // for.
        for (int i = 0; i < Math.Max(5, rounds / 10); i++) action();
        var times = new double[rounds];
        for (int i = 0; i < rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Summary(times);
    }
}
