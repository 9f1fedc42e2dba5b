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

    public override string ToString() => name;
}
