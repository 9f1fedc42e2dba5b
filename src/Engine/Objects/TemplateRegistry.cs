/*
 * Keeps object templates by case-sensitive name for the static Templates class.
 */
namespace Tavern.Engine;

internal sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> m_Templates = new(StringComparer.Ordinal);

    /// <summary>
    /// A repeated name replaces the earlier template.
    /// </summary>
    public void Register(string name, Func<SceneObject> builder) => m_Templates[name] = new ObjectTemplate(name, builder);

    /// <summary>
    /// Null is checked first because TryGetValue throws on it.
    /// </summary>
    public ObjectTemplate? Find(string name) => name is not null && m_Templates.TryGetValue(name, out var t) ? t : null;
}
