namespace Tavern.Engine;

/// <summary>A loaded (or once loaded) scene: its name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<Transform> m_RootTransforms = new();
    internal bool m_Loaded;
    internal readonly bool m_Valid;

    internal Scene(string name, bool valid)
    {
        this.name = name;
        m_Valid = valid;
    }

    public string name { get; }

    public bool isLoaded => m_Loaded;

    /// <summary>False for the stand-in returned when no scene of a name is loaded.</summary>
    public bool IsValid() => m_Valid;

    // the scene's baked lightmaps (see SceneLightmaps), held here untyped: rendering stands above the scenes
    internal object? m_Lightmaps;

    public int rootCount => m_RootTransforms.Count;

    public SceneObject[] GetRootObjects()
    {
        var roots = new SceneObject[m_RootTransforms.Count];
        for (int i = 0; i < roots.Length; i++) roots[i] = m_RootTransforms[i].sceneObject;
        return roots;
    }

    public override string ToString() => name;
}
