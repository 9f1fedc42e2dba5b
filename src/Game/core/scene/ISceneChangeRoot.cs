/// <summary>What a scene change needs of the common scene's root object: its loading cover and two hooks.</summary>
public interface ISceneChangeRoot
{
    /// <summary>The loading cover shown while the old scenes unload.</summary>
    SceneObject? initLoadObject { get; }

    /// <summary>The loading text on the cover; hidden during a scene change.</summary>
    TextGraphic? fontText { get; }

    void TimeInit();

    /// <summary>Instantiates the template at the path (the world map's pre-load).</summary>
    void LoadPreLoadTemplate(string preLoadPath);
}
