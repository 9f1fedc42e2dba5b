namespace Tavern.Engine;

/// <summary>
/// The lightmaps baked for a scene (set by its builder; none for most scenes). When the scene is made the active
/// one they come into force (<see cref="LightmapSettings.lightmaps"/>); a scene without any leaves the list as it is.
/// </summary>
public static class SceneLightmaps
{
    extension(Scene scene)
    {
        public LightmapData[]? lightmaps
        {
            get => scene.m_Lightmaps as LightmapData[];
            set => scene.m_Lightmaps = value;
        }
    }

    internal static void OnActiveSceneSet(Scene scene)
    {
        if (scene.lightmaps is { Length: > 0 } maps) LightmapSettings.lightmaps = maps;
    }
}
