namespace Tavern.Engine.Tests;

/// <summary>Small scene-building helpers for tests.</summary>
public static class Build
{
    public static Probe Probe(string name, Trace trace, Transform? parent = null, bool active = true)
    {
        var o = new SceneObject(name, parent);
        if (!active) o.SetActive(false);
        var p = o.AddComponent<Probe>();
        p.trace = trace;
        return p;
    }

    /// <summary>A host whose start scene is made by <paramref name="build"/>.</summary>
    public static TestHost Host(Action<Scene> build, string sceneName = "Main")
        => TestHost.Boot(new SceneSet().AddScene(sceneName, build), sceneName);
}
