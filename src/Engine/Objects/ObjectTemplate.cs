namespace Tavern.Engine;

/// <summary>An object template: a named builder that makes a fresh tree each time it is instantiated.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> m_Builder;

    public ObjectTemplate(string name, Func<SceneObject> builder)
    {
        this.name = name;
        m_Builder = builder;
    }

    public string name { get; }

    internal SceneObject Build() => m_Builder();

    public override string ToString() => name;
}
