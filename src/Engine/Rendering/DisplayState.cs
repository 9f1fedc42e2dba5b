namespace Tavern.Engine;

/// <summary>
/// What the display and the render settings hold: screen size and safe area, quality level, frame-rate target,
/// lightmaps, the splash screen. It belongs to the run current on the calling thread (a new run starts with the
/// defaults), so parallel tests keep their own.
/// </summary>
public sealed class DisplayState
{
    public static DisplayState Current => EngineRuntime.RequireCurrent().Systems.Require<DisplaySystem>().State;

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
