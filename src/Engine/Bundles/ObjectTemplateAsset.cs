namespace Tavern.Engine;

/// <summary>
/// An object template as a bundle stores it: the name of the registered builder that makes a fresh
/// tree. The engine resolves the builder when the template is instantiated.
/// </summary>
public sealed class ObjectTemplateAsset
{
    public string name { get; set; } = "";
    public string builder { get; set; } = "";

    public ObjectTemplateAsset() { }

    public ObjectTemplateAsset(string name, string builder)
    {
        this.name = name;
        this.builder = builder;
    }

    /// <summary>The engine's template of that builder, or none (logged) when no builder of that name is registered.</summary>
    public ObjectTemplate? Resolve() => Templates.Find(builder);

    /// <summary>A fresh tree from the builder, or none (logged) when it is not registered.</summary>
    public SceneObject? Instantiate(Transform? parent = null, bool worldPositionStays = false)
        => Templates.Instantiate(builder, parent, worldPositionStays);

    public override string ToString() => name;
}
