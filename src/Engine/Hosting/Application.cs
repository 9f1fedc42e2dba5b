namespace Tavern.Engine;

/// <summary>What the game asks of the application it runs in.</summary>
public static class Application
{
    private static EngineRuntime R => EngineRuntime.RequireCurrent();

    /// <summary>The app's own writable data folder.</summary>
    public static string persistentDataPath => R.AppDataPath;

    /// <summary>Asks the host to quit after this frame; the quit hooks run then. The only way the game quits.</summary>
    public static void Quit() => R.RequestQuit();

    public static bool isQuitRequested => R.QuitRequested;

    public static int targetFrameRate
    {
        get => R.TargetFrameRate;
        set => R.TargetFrameRate = value;
    }
}
