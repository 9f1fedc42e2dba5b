/*
 * Holds the constructor and static members of one Java class, set up through chained calls and
 * then found by AndroidStandIn under its name. Static members live in a JavaMemberTable, which
 * throws for unknown names. Results leave here untyped, and the bridge converts them.
 */
namespace Tavern.Engine;

/// <summary>A Java class played by C#: how it is constructed, its static methods and fields.</summary>
public sealed class JavaStandInClass
{
    private readonly JavaMemberTable m_Statics = new();
    private Func<object?[], IJavaObject>? m_Constructor;

    public JavaStandInClass(string name) => Name = name;

    public string Name { get; }

    public JavaStandInClass Constructor(Func<object?[], IJavaObject> make)
    {
        m_Constructor = make;
        return this;
    }

    public JavaStandInClass Static(string method, Func<object?[], object?> body)
    {
        m_Statics.Method(method, body);
        return this;
    }

    /// <summary>
    /// The wrapper returns null for a body without a result, so asking for it as an int throws in
    /// JavaValues.To.
    /// </summary>
    public JavaStandInClass Static(string method, Action<object?[]> body) => Static(method, args =>
    {
        body(args);
        return null;
    });

    /// <summary>
    /// The delegate runs at each read, so SDK_INT follows later changes to SdkLevel.
    /// </summary>
    public JavaStandInClass StaticField(string field, Func<object?> read)
    {
        m_Statics.Field(field, read);
        return this;
    }

    public IJavaObject Construct(object?[] args)
        => m_Constructor is { } make ? make(args) : throw new JavaBridgeException($"NoSuchMethodError: {Name}.<init>");

    public object? CallStatic(string method, object?[] args) => m_Statics.Invoke(Name, method, args);

    public object? GetStatic(string field) => m_Statics.Read(Name, field);
}
