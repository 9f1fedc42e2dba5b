namespace Tavern.Engine;

/// <summary>The platform's start-up logo; the host (or a test) says when it has finished.</summary>
public static class SplashScreen
{
    public static bool isFinished => DisplayState.Current.splashFinished;

    /// <summary>Shows the splash again (not finished) until <see cref="Finish"/>.</summary>
    public static void Begin() => DisplayState.Current.splashFinished = false;

    public static void Finish() => DisplayState.Current.splashFinished = true;
}
