using System.Runtime.InteropServices;
using Tavern.Content;

namespace Tavern.Host;

public static class Program
{
    private const string StartScene = "Start";

    /// <summary>
    /// Arguments: "--yes" answers the download question without asking; "--script FILE" taps the buttons its lines
    /// name (a number or a caption, one a line) and ends the run when they are used up; "--until SCENE" ends the
    /// run when that scene is up.
    /// </summary>
    public static int Main(string[] args)
    {
        string? scriptFile = Option(args, "--script");
        string? until = Option(args, "--until");
        string[]? script = scriptFile is null ? null : File.ReadAllLines(scriptFile);
        string root = AppDataFolder();
        Directory.CreateDirectory(root);
        using var session = ContentSetup.Start();
        if (session.ServedListPath is { } servedList)
            ServedContentStamp.DropStaleList(root, Path.Combine(root, DeviceServices.HostFilesFolder), servedList, Console.Out);
        var device = DeviceServices.ForHost(root, BuildParam.VersionName, session.StreamingAssetsPath);
        var services = device.ForRun();
        services.LogSink = services.Own(new ConsoleFileLogSink(Path.Combine(root, "tavern.log"), services.Clock));

        var (scenes, settings) = RunContent(session);

        // the run disposes its services (the device's, the log) when it ends
        using var runtime = new EngineRuntime(device.Device.AppDataFolder, new RunContext(services, settings), scenes);
        runtime.MakeCurrent();
        var frontEnd = new HostFrontEnd(device, Console.ReadLine, Console.Out, args.Contains("--yes") || script is not null, script, until);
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
        if (frontEnd.ScriptFailed) return 2;
        return cancel.IsCancellationRequested ? 1 : 0;
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>The scenes of a run and its build settings: the built-in resources and the session's content addresses.</summary>
    public static (SceneSet scenes, RunSettings settings) RunContent(ContentSession session)
    {
        var scenes = new SceneSet();
        var builtIn = new BuiltInResourceSet();
        StartUpContent.Prepare(scenes, builtIn);
        GameScenes.AddTo(scenes);
        return (scenes, new RunSettings().Set(builtIn).Set(session.Addresses));
    }

    /// <summary>The app's data folder: the user's local application data, or beside the program where there is none.</summary>
    private static string AppDataFolder()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return string.IsNullOrEmpty(local) ? Path.Combine(AppContext.BaseDirectory, "appdata") : Path.Combine(local, "Tavern");
    }
}
