namespace Tavern.Engine;

/// <summary>An object of a stand-in Java class: its methods and fields are C# delegates.</summary>
public class JavaStandInObject : IJavaObject
{
    private readonly JavaMemberTable m_Members = new();

    public JavaStandInObject(string className, object? value = null)
    {
        ClassName = className;
        Value = value;
    }

    public string ClassName { get; }

    /// <summary>The plain value a boxed object carries (the text of a java.lang.String, the name of a class object).</summary>
    public object? Value { get; }

    public JavaStandInObject Method(string name, Func<object?[], object?> body)
    {
        m_Members.Method(name, body);
        return this;
    }

    public JavaStandInObject Method(string name, Action<object?[]> body) => Method(name, args =>
    {
        body(args);
        return null;
    });

    public JavaStandInObject Field(string name, Func<object?> read)
    {
        m_Members.Field(name, read);
        return this;
    }

    public T Call<T>(string method, params object?[] args)
        => JavaValues.To<T>(m_Members.Invoke(ClassName, method, args), $"{ClassName}.{method}");

    public void Call(string method, params object?[] args) => m_Members.Invoke(ClassName, method, args);

    public T Get<T>(string field) => JavaValues.To<T>(m_Members.Read(ClassName, field), $"{ClassName}.{field}");

    public override string ToString() => Value is null ? ClassName : $"{ClassName}({JavaValues.Describe(Value)})";
}
