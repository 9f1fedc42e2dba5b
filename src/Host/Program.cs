namespace Tavern.Host;

public static class Program
{
    private const string StartScene = "Start";
    private const int FramesWithoutContent = 3;

    public static int Main(string[] args)
    {
        string appData = AppDataFolder();
        Directory.CreateDirectory(appData);
        using var sink = new ConsoleFileLogSink(Path.Combine(appData, "tavern.log"));
        Log.GlobalSink = sink;
        Log.ThreadSink = sink;

        var content = new SceneSet();
        using var runtime = new EngineRuntime(appData, content);
        runtime.MakeCurrent();
        using var cancel = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; cancel.Cancel(); };

        var loop = new GameLoop(runtime);
        if (!SceneManager.IsSceneRegistered(StartScene))
        {
            int ran = loop.Run(FramesWithoutContent, cancel.Token);
            Log.Info($"host: no '{StartScene}' scene is registered yet; booted, ran {ran} frames and stopped cleanly");
            return 0;
        }

        runtime.LoadStartScene(StartScene);
        int frames = loop.Run(int.MaxValue, cancel.Token);
        Log.Info($"host: stopped after {frames} frames");
        return 0;
    }

    /// <summary>The app's data folder: the user's local application data, or beside the program where there is none.</summary>
    private static string AppDataFolder()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return string.IsNullOrEmpty(local) ? Path.Combine(AppContext.BaseDirectory, "appdata") : Path.Combine(local, "Tavern");
    }
}
