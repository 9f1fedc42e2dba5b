namespace Tavern.TestSupport;

/// <summary>
/// The app data folder as it stands at each saved stage of the main road, made once per test process by one walk
/// of the road from a cold start. At a field stage the game's autosave holds the player's state; at the title the
/// folder holds the fetched content.
/// </summary>
internal static class MainRoadSaves
{
    private static readonly MainRoadStage[] s_Saved = [MainRoadStage.Title, MainRoadStage.Village, MainRoadStage.RegisterPoint, MainRoadStage.DayChange];

    // each stage's folder as soon as the one walk has saved it, so a test of an early stage does not wait for the rest
    private static readonly Lazy<Dictionary<MainRoadStage, Task<string>>> s_Folders = new(StartWalk, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The latest saved stage not past <paramref name="stage"/>, and its folder (waiting for the walk to save it).</summary>
    public static (MainRoadStage stage, string folder) Latest(MainRoadStage stage)
    {
        var saved = s_Saved.LastOrDefault(s => s <= stage, MainRoadStage.ColdStart);
        if (saved == MainRoadStage.ColdStart) throw new ArgumentException("nothing is saved before " + stage + "; use a cold start");
        return (saved, s_Folders.Value[saved].GetAwaiter().GetResult());
    }

    private static Dictionary<MainRoadStage, Task<string>> StartWalk()
    {
        var saving = s_Saved.ToDictionary(s => s, _ => new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously));
        new Thread(() => Walk(saving)) { IsBackground = true, Name = "main road saves" }.Start();
        return saving.ToDictionary(p => p.Key, p => p.Value.Task);
    }

    // a fault fails every stage not saved yet, each test that waits for one sees it
    private static void Walk(Dictionary<MainRoadStage, TaskCompletionSource<string>> saving)
    {
        try
        {
            Walk((stage, folder) => saving[stage].SetResult(folder));
        }
        catch (Exception e)
        {
            foreach (var stage in saving.Values) stage.TrySetException(e);
        }
    }

    private static void Walk(Action<MainRoadStage, string> saved)
    {
        string root = Path.Combine(Path.GetTempPath(), "tavern-road-saves-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, true); }
            catch (IOException) { }
        };
        string appData = Path.Combine(root, "run");
        Directory.CreateDirectory(appData);
        using var server = new ServerFolder();
        using var road = MainRoad.ColdStart(server, appData);
        foreach (var stage in s_Saved)
        {
            road.To(stage);
            road.host.Runtime.MakeCurrent();
            if (stage > MainRoadStage.Title && !MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false))
                throw new InvalidOperationException("the autosave at " + stage + " failed");
            road.host.AssertNoErrors();
            if (!road.run.prefs.Save()) throw new InvalidOperationException("the preferences at " + stage + " were not written");
            string folder = Path.Combine(root, stage.ToString());
            FolderCopy.Tree(appData, folder);
            saved(stage, folder);
        }
    }
}
