namespace Tavern.Engine;

/// <summary>Scene builders and object template builders by name, handed to a runtime at boot.</summary>
public sealed class SceneSet
{
    internal readonly Dictionary<string, Action<Scene>> Scenes = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, Func<SceneObject>> Templates = new(StringComparer.Ordinal);

    /// <summary>The names of the scenes the set holds.</summary>
    public IReadOnlyCollection<string> SceneNames => Scenes.Keys;

    /// <summary>A builder makes the scene's objects; objects it makes without a parent land in that scene.</summary>
    public SceneSet AddScene(string name, Action<Scene> builder)
    {
        Scenes[name] = builder;
        return this;
    }

    /// <summary>A builder makes a fresh tree and returns its root.</summary>
    public SceneSet AddTemplate(string name, Func<SceneObject> builder)
    {
        Templates[name] = builder;
        return this;
    }

    public SceneSet AddRange(SceneSet other)
    {
        foreach (var (k, v) in other.Scenes) Scenes[k] = v;
        foreach (var (k, v) in other.Templates) Templates[k] = v;
        return this;
    }
}
