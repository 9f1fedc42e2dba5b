namespace Tavern.Engine;

/// <summary>
/// What the display and the render settings hold: screen size and safe area, quality level, frame-rate target,
/// lightmaps, the splash screen. It belongs to the engine running on the calling thread (outside an engine, to the
/// thread), so parallel tests keep their own; <see cref="Reset"/> starts afresh.
/// </summary>
public sealed class DisplayState
{
    [ThreadStatic] private static DisplayState? t_Current;

    public static DisplayState Current
    {
        get
        {
            var r = EngineRuntime.Current;
            return r != null ? MediaSystems.Get<DisplaySystem>(r).State : t_Current ??= new DisplayState();
        }
    }

    /// <summary>Replaces the current state with the defaults (a 1280 by 720 landscape screen).</summary>
    public static DisplayState Reset()
    {
        var fresh = new DisplayState();
        var r = EngineRuntime.Current;
        if (r != null) MediaSystems.Get<DisplaySystem>(r).State = fresh;
        else t_Current = fresh;
        return fresh;
    }

    public Resolution nativeResolution = new(1280, 720);
    public int width = 1280;
    public int height = 720;
    public bool fullScreen = true;
    public float dpi = 320f;
    /// <summary>Empty means the whole screen.</summary>
    public Rect? safeArea;
    public bool splashFinished = true;

    public string[] qualityNames = { "Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic" };
    public int qualityLevel = 3;
    public bool lastQualityChangeExpensive;
    public int vSyncCount = 1;

    public LightmapData[] lightmaps = Array.Empty<LightmapData>();
    public LightmapsMode lightmapsMode = LightmapsMode.NonDirectional;

    public readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);
    public int shaderWarmupCount;
    public readonly HashSet<string> missingShaders = new(StringComparer.Ordinal);

}
