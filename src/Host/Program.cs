using System.Runtime.InteropServices;
using Tavern.Content;

namespace Tavern.Host;

public static class Program
{
    private const string StartScene = "Start";

    /// <summary>The run ended by Ctrl-C or a termination signal.</summary>
    public const int ExitStopped = 1;

    /// <summary>A script line could not be done, a screen never settled, or the arguments were refused.</summary>
    public const int ExitFailed = 2;

    private static readonly string[] s_Switches = ["--yes", "--log", "--debug", "--paced"];
    private static readonly string[] s_Options = ["--script", "--until", "--settings"];

    /// <summary>
    /// Arguments: "--yes" answers the download question without asking; "--script FILE" takes the console's lines
    /// from the file and ends the run when they are used up; "--until SCENE" ends the run when that scene is up;
    /// "--log" shows every log line on the console too; "--debug" starts a developer build (the build switch DEBUG_MODE on:
    /// the field's debug button, the debug scene, the frame-rate view, and the test scenes with their own copies of their
    /// tables and effects); "--settings FILE" reads the content server's settings from that file
    /// instead of src/Host/content-settings.json; "--paced" waits out each frame's time as a phone shows its frames (without it
    /// the frames run back to back, since the console shows only settled screens).
    /// </summary>
    public static int Main(string[] args) => Run(args, Console.In, Console.Out);

    // a settings file or a sample source that is refused stops the start with its one line, not a stack trace
    private static bool StartContent(string? settings, TextWriter output, out ContentSession session)
    {
        try
        {
            session = ContentSetup.Start(settingsPath: settings, log: output);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or Tavern.ContentBuild.ContentSourceException)
        {
            output.WriteLine("the content cannot be served: " + e.Message);
            session = null!;
            return false;
        }
    }

    /// <summary>The device's seed in a scripted run: the test host's, so a script typed in a test meets the same game.</summary>
    public const int ScriptRandomSeed = 1;

    public static int Run(string[] args, TextReader input, TextWriter output)
    {
        if (Refused(args, output, out var script, out var until, out var settings)) return ExitFailed;
        var builtIn = new BuiltInResourceSet();
        var scenes = Scenes(builtIn, args.Contains("--debug"));
        if (until is not null && !scenes.SceneNames.Contains(until, StringComparer.Ordinal))
        {
            output.WriteLine(UnknownScene(until, scenes.SceneNames));
            return ExitFailed;
        }

        if (!StartContent(settings, output, out var started)) return ExitFailed;
        using var session = started;
        string root = AppDataFolder();
        Directory.CreateDirectory(root);
        if (session.ServedListPath is { } servedList)
            ServedContentStamp.DropStaleList(root, Path.Combine(root, DeviceServices.HostFilesFolder), servedList, output);

        // never disposed: a signal may still be handled on its own thread while the run ends
        var stop = new CancellationTokenSource();
        string? stoppedBy = null;
        void Stop(PosixSignalContext context, string why)
        {
            context.Cancel = true;
            stoppedBy ??= why;
            stop.Cancel();
        }
        // Ctrl-C and a termination signal end the run between frames, also while it waits for a line
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Stop(c, "Ctrl-C"));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Stop(c, "a termination signal"));
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => Stop(c, "the console closing"));

        var lines = new ConsoleLines(input, stop.Token);
        // one front end for every run of the process, so the lines go on after a restart
        var frontEnd = new HostFrontEnd(lines.ReadLine, output, args.Contains("--yes") || script is not null, script, until, stop.Token);
        GameLoop? loop = null;
        // Ctrl+Z sends the game to the background as a phone's home key would; a second one brings it back
        using var background = OperatingSystem.IsWindows() ? null : PosixSignalRegistration.Create(PosixSignal.SIGTSTP, context =>
        {
            context.Cancel = true;
            var running = loop;
            if (running is null) return;
            if (running.IsPaused) running.Resume();
            else running.Pause();
        });
        while (true)
        {
            RunGame(root, session, builtIn, scenes, output, script is not null, args.Contains("--log"), args.Contains("--paced"), frontEnd, stop.Token,
                l => loop = l, () => stoppedBy);
            loop = null;
            if (!frontEnd.RestartAsked || stoppedBy is not null || frontEnd.ScriptFailed) break;
            // a new start of the app over the same data folder: its stores, its wallet and its cache as the last run left them
            frontEnd.BeginRun();
            scenes = Scenes(builtIn = new BuiltInResourceSet());
        }
        // a closed terminal stops the run as its hang-up would, and takes no last line
        if (frontEnd.ConsoleLost) stoppedBy ??= "the console closing";
        else if (stoppedBy is not null)
        {
            try { output.WriteLine($"(stopped by {stoppedBy})"); }
            catch (IOException) { } // the hang-up took the terminal with it
        }
        if (frontEnd.ScriptFailed) return ExitFailed;
        return stoppedBy is not null ? ExitStopped : 0;
    }

    // One start of the game to its quit: its own device services, log and runtime over the app data folder; the run
    // disposes them all when it ends, so a restart begins from what the stores and files hold.
    private static void RunGame(string root, ContentSession session, BuiltInResourceSet builtIn, SceneSet scenes, TextWriter output, bool scripted, bool logAll,
        bool paced, HostFrontEnd frontEnd, CancellationToken stop, Action<GameLoop> started, Func<string?> stoppedBy)
    {
        // a scripted run starts the random table where the test host does, so its lines meet the same draws every time
        var device = DeviceServices.ForHost(root, BuildParam.VersionName, session.StreamingAssetsPath, scripted ? ScriptRandomSeed : null);
        var services = device.ForRun();
        var log = services.Own(new HostLogSink(Path.Combine(root, "tavern.log"), output, logAll, services.Clock));
        services.LogSink = log;
        // the run disposes its services (the device's, the log) when it ends
        using var runtime = new EngineRuntime(device.Device.AppDataFolder, new RunContext(services, new RunSettings().Set(builtIn).Set(session.Addresses)), scenes);
        runtime.MakeCurrent();
        log.Written += frontEnd.Noted;
        runtime.Systems.Add(frontEnd);
        runtime.LoadStartScene(StartScene);
        var loop = new GameLoop(runtime, paced: paced);
        started(loop);
        int frames = loop.Run(int.MaxValue, stop);
        // into the run's own log, before the run disposes it
        string? by = stoppedBy();
        Log.Info($"host: stopped after {frames} frames" + (by is null ? "" : " by " + by));
    }

    // Unknown arguments, an option without its value and a script file that cannot be read are refused before anything starts.
    private static bool Refused(string[] args, TextWriter output, out string[]? script, out string? until, out string? settings)
    {
        string? scriptFile = null;
        script = null;
        until = null;
        settings = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (s_Switches.Contains(args[i])) continue;
            if (s_Options.Contains(args[i]) && i + 1 < args.Length)
            {
                string value = args[++i];
                if (args[i - 1] == "--script") scriptFile = value;
                else if (args[i - 1] == "--until") until = value;
                else settings = value;
                continue;
            }
            output.WriteLine(s_Options.Contains(args[i])
                ? $"{args[i]} needs a value"
                : $"unknown argument \"{args[i]}\"; the arguments are {string.Join(", ", s_Switches)}, --script FILE, --until SCENE, --settings FILE");
            return true;
        }
        if (scriptFile is null) return false;
        try
        {
            script = File.ReadAllLines(scriptFile);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string why = e is FileNotFoundException or DirectoryNotFoundException ? "does not exist" : "cannot be read: " + e.Message;
            output.WriteLine($"the script file \"{scriptFile}\" {why} (from {Directory.GetCurrentDirectory()}); the shipped runs are in src/Host/runs");
            return true;
        }
    }

    private static string UnknownScene(string until, IReadOnlyCollection<string> names)
    {
        var sameButCase = names.FirstOrDefault(n => string.Equals(n, until, StringComparison.OrdinalIgnoreCase));
        string hint = sameButCase is null ? "" : $" (scene names match exactly: did you mean \"{sameButCase}\"?)";
        return $"--until \"{until}\": the game has no such scene{hint}; its scenes are {string.Join(", ", names.Order(StringComparer.Ordinal))}";
    }

    private static SceneSet Scenes(BuiltInResourceSet builtIn, bool debugMode = false)
    {
        var scenes = new SceneSet();
        StartUpContent.Prepare(scenes, builtIn, debugMode);
        if (debugMode) DebugTestResources.Register(builtIn, DebugTables());
        return GameScenes.AddTo(scenes);
    }

    /// <summary>The tables a debug build carries for its test scenes, compiled from the sample sheets on first use.</summary>
    public static Func<string, object?> DebugTables()
    {
        var compiled = new Lazy<IReadOnlyList<(string AssetName, object DataObject)>>(() =>
        {
            string sheets = Path.Combine(Tavern.ContentBuild.ContentLayout.SourceRoot(Tavern.ContentBuild.ContentLayout.FindRepositoryRoot()),
                Tavern.ContentBuild.Tables.MasterDataContributor.SheetsFolder);
            var result = Tavern.ContentBuild.Tables.MasterDataBuild.Compile(sheets);
            // a refused sheet leaves its table out: the scene says the table is missing
            foreach (var refusal in result.Refusals) Log.Error("debug tables: " + refusal);
            return result.Assets;
        });
        return name => compiled.Value.FirstOrDefault(a => a.AssetName == name).DataObject;
    }

    /// <summary>The scenes of a run and its build settings: the built-in resources and the session's content addresses.</summary>
    public static (SceneSet scenes, RunSettings settings) RunContent(ContentSession session)
    {
        var builtIn = new BuiltInResourceSet();
        var scenes = Scenes(builtIn);
        return (scenes, new RunSettings().Set(builtIn).Set(session.Addresses));
    }

    /// <summary>The app's data folder: the user's local application data, or beside the program where there is none.</summary>
    private static string AppDataFolder()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return string.IsNullOrEmpty(local) ? Path.Combine(AppContext.BaseDirectory, "appdata") : Path.Combine(local, "Tavern");
    }
}
