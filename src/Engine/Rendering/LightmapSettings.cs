namespace Tavern.Engine;

/// <summary>The scene's lightmap list; renderers refer to entries by index.</summary>
public static class LightmapSettings
{
    /// <summary>Setting null clears the list (as a scene change does).</summary>
    public static LightmapData[] lightmaps
    {
        get => DisplayState.Current.lightmaps;
        set => DisplayState.Current.lightmaps = value ?? Array.Empty<LightmapData>();
    }

    public static LightmapsMode lightmapsMode
    {
        get => DisplayState.Current.lightmapsMode;
        set => DisplayState.Current.lightmapsMode = value;
    }
}
