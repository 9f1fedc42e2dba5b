/*
 * Maps names to delegates for the instance members of JavaStandInObject and the statics of
 * JavaStandInClass, keeping methods and fields apart so that one name can serve as both.
 */
namespace Tavern.Engine;

/// <summary>The methods and fields a stand-in answers, by name (Java overloads share one entry).</summary>
public sealed class JavaMemberTable
{
    private readonly Dictionary<string, Func<object?[], object?>> m_Methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> m_Fields = new(StringComparer.Ordinal);

    /// <summary>
    /// Registering a name again replaces its body, so one delegate must tell Java overloads apart
    /// by their arguments.
    /// </summary>
    public void Method(string name, Func<object?[], object?> body) => m_Methods[name] = body;
    public void Field(string name, Func<object?> read) => m_Fields[name] = read;

    /// <summary>
    /// The owner only labels the error; the result stays untyped until the caller converts it.
    /// </summary>
    public object? Invoke(string owner, string method, object?[] args)
        => m_Methods.TryGetValue(method, out var body)
            ? body(args)
            : throw new JavaBridgeException($"NoSuchMethodError: {owner}.{method}");

    public object? Read(string owner, string field)
        => m_Fields.TryGetValue(field, out var read)
            ? read()
            : throw new JavaBridgeException($"NoSuchFieldError: {owner}.{field}");
}
