namespace Tavern.Engine;

/// <summary>
/// A bridge for tests: records every construction, call and field read in order and answers
/// with results the test scripts per class and member (the default of the asked type otherwise).
/// A member scripted for a class answers both its static and its instance calls.
/// </summary>
public sealed class RecordingJavaBridge : IJavaBridge
{
    private readonly List<JavaCall> m_Calls = new();
    private readonly Dictionary<(string ClassName, string Member), Func<object?[], object?>> m_Scripts = new();
    private int m_LastId;

    public IReadOnlyList<JavaCall> Calls => m_Calls;

    /// <summary>The calls as text, for readable comparisons.</summary>
    public IReadOnlyList<string> CallTexts => m_Calls.Select(c => c.ToString()).ToList();

    public void Returns(string className, string member, object? value) => m_Scripts[(className, member)] = _ => value;

    public void Returns(string className, string member, Func<object?[], object?> answer) => m_Scripts[(className, member)] = answer;

    public void Throws(string className, string member, string message)
        => m_Scripts[(className, member)] = _ => throw new JavaBridgeException(message);

    /// <summary>An object the test hands out as a result; making it is not recorded.</summary>
    public RecordingJavaObject NewObject(string className) => new(this, className, ++m_LastId);

    public void Clear() => m_Calls.Clear();

    public IJavaObject Construct(string className, params object?[] args)
    {
        var made = NewObject(className);
        Record(JavaCallKind.Construct, className, made.Id, "<init>", args);
        Answer(className, "<init>", args);
        return made;
    }

    public T CallStatic<T>(string className, string method, params object?[] args)
        => Invoke<T>(JavaCallKind.CallStatic, className, 0, method, args);

    public void CallStatic(string className, string method, params object?[] args)
        => Invoke(JavaCallKind.CallStatic, className, 0, method, args);

    public T GetStatic<T>(string className, string field) => Invoke<T>(JavaCallKind.GetStatic, className, 0, field, []);

    public IJavaObject ClassOf(string className) => new RecordingJavaObject(this, "java.lang.Class", 0, className);

    internal void Invoke(JavaCallKind kind, string className, int id, string member, object?[] args)
    {
        Record(kind, className, id, member, args);
        Answer(className, member, args);
    }

    /// <summary>An unscripted member answers the default of the asked type.</summary>
    internal T Invoke<T>(JavaCallKind kind, string className, int id, string member, object?[] args)
    {
        Record(kind, className, id, member, args);
        return m_Scripts.TryGetValue((className, member), out var answer)
            ? JavaValues.To<T>(answer(args), $"{className}.{member}")
            : default!;
    }

    private void Record(JavaCallKind kind, string className, int id, string member, object?[] args)
        => m_Calls.Add(new JavaCall(kind, className, id, member, (object?[])args.Clone()));

    private object? Answer(string className, string member, object?[] args)
        => m_Scripts.TryGetValue((className, member), out var answer) ? answer(args) : null;
}
