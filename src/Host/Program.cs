using System.Runtime.InteropServices;
using Tavern.Content;

namespace Tavern.Host;

public static class Program
{
    private const string StartScene = "Start";

    /// <summary>Arguments: "--yes" answers the download question without asking.</summary>
    public static int Main(string[] args)
    {
        string root = AppDataFolder();
        Directory.CreateDirectory(root);
        using var sink = new ConsoleFileLogSink(Path.Combine(root, "tavern.log"));
        Log.GlobalSink = sink;
        Log.ThreadSink = sink;

        using var session = ContentSetup.Start();
        using var services = DeviceServices.ForHost(root, BuildParam.VersionName, session.StreamingAssetsPath);
        services.InstallGlobal();

        var scenes = new SceneSet();
        var builtIn = new BuiltInResourceSet();
        StartUpContent.Prepare(scenes, builtIn, session.ReleaseBaseAddress, session.DebugBaseAddress, session.TestBaseAddress);
        BuiltInResources.Current = builtIn;
        // the common scene's content comes with the game's root; until then it is an empty scene
        scenes.AddScene(CommonSceneAutoLoader.commonSceneName, _ => { });

        using var runtime = new EngineRuntime(services.Device.AppDataFolder, scenes);
        runtime.MakeCurrent();
        var frontEnd = new HostFrontEnd(services, Console.ReadLine, Console.Out, args.Contains("--yes"));
        runtime.Systems.Add(frontEnd);

        using var cancel = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; cancel.Cancel(); };

        runtime.LoadStartScene(StartScene);
        var loop = new GameLoop(runtime);
        // Ctrl+Z sends the game to the background as a phone's home key would; a second one brings it back
        using var background = OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create(PosixSignal.SIGTSTP, context =>
        {
            context.Cancel = true;
            if (loop.IsPaused) loop.Resume();
            else loop.Pause();
        });
        int frames = loop.Run(int.MaxValue, cancel.Token);
        Log.Info($"host: stopped after {frames} frames");
        return frontEnd.CommonSceneFrame >= 0 || !cancel.IsCancellationRequested ? 0 : 1;
    }

    /// <summary>The app's data folder: the user's local application data, or beside the program where there is none.</summary>
    private static string AppDataFolder()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return string.IsNullOrEmpty(local) ? Path.Combine(AppContext.BaseDirectory, "appdata") : Path.Combine(local, "Tavern");
    }
}
