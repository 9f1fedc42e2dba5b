namespace Tavern.Engine;

/// <summary>The clocks of the engine running on this thread.</summary>
public static class Time
{
    private static Clock C => EngineRuntime.RequireCurrent().Clock;

    /// <summary>Scaled duration of this frame (of the fixed step inside fixed updates).</summary>
    public static float deltaTime => C.CurrentDeltaTime;

    /// <summary>Scaled time since start-up.</summary>
    public static float time => (float)C.TimePrecise;

    public static float unscaledDeltaTime => C.UnscaledDeltaTime;

    public static float unscaledTime => (float)C.UnscaledTimePrecise;

    /// <summary>Real time since start-up, as it is at this moment (it moves inside a frame); on a slow device it runs ahead of the frame times.</summary>
    public static float realtimeSinceStartup => (float)C.ReadRealtime();

    /// <summary>Real seconds since the previous frame began: a wait on the world counts these, not frame time (the console runs frames unpaced).</summary>
    public static float realDeltaTime => C.RealDeltaTime;

    public static float fixedDeltaTime
    {
        get => C.FixedDeltaTime;
        set => C.FixedDeltaTime = value;
    }

    public static float fixedTime => (float)C.FixedTimePrecise;

    public static int frameCount => C.FrameCount;

    /// <summary>Speed of game time; 0 stops it. Negative values count as 0.</summary>
    public static float timeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }

    public static float maximumDeltaTime
    {
        get => C.MaximumDeltaTime;
        set => C.MaximumDeltaTime = value;
    }
}
