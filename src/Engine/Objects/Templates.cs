namespace Tavern.Engine;

/// <summary>Object templates of the engine running on this thread, by name.</summary>
public static class Templates
{
    private static TemplateRegistry R => EngineRuntime.RequireCurrent().Templates;

    public static void Register(string name, Func<SceneObject> builder) => R.Register(name, builder);

    /// <summary>The template of that name, or null (with an error in the log) when none is registered.</summary>
    public static ObjectTemplate? Find(string name)
    {
        var t = R.Find(name);
        if (t is null) Log.Error($"Object template '{name}' is not registered");
        return t;
    }

    public static bool Exists(string name) => R.Find(name) is not null;

    /// <summary>A fresh instance of the named template, or null when none is registered.</summary>
    public static SceneObject? Instantiate(string name, Transform? parent = null, bool worldPositionStays = false)
    {
        var t = Find(name);
        return t is null ? null : Objects.Instantiate(t, parent, worldPositionStays);
    }
}
