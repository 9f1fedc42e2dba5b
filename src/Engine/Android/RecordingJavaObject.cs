/*
 * Forwards calls and field reads to its bridge, which records them and answers from scripts keyed
 * by class and member. Objects of one class therefore share scripted answers, and the id tells
 * them apart in the record.
 */
namespace Tavern.Engine;

/// <summary>An object of a <see cref="RecordingJavaBridge"/>: its calls are recorded there.</summary>
public sealed class RecordingJavaObject : IJavaObject
{
    private readonly RecordingJavaBridge m_Bridge;

    internal RecordingJavaObject(RecordingJavaBridge bridge, string className, int id, string? describes = null)
    {
        m_Bridge = bridge;
        ClassName = className;
        Id = id;
        Describes = describes;
    }

    public string ClassName { get; }
    /// <summary>
    /// Counted up from 1 by the bridge's NewObject; class objects from ClassOf carry 0.
    /// </summary>
    public int Id { get; }

    /// <summary>For a class object, the class it stands for.</summary>
    public string? Describes { get; }

    public T Call<T>(string method, params object?[] args) => m_Bridge.Invoke<T>(JavaCallKind.Call, ClassName, Id, method, args);

    public void Call(string method, params object?[] args) => m_Bridge.Invoke(JavaCallKind.Call, ClassName, Id, method, args);

    public T Get<T>(string field) => m_Bridge.Invoke<T>(JavaCallKind.Get, ClassName, Id, field, []);

    /// <summary>
    /// JavaCall prints arguments through this text, so a passed object with id 3 shows as its class
    /// name and #3.
    /// </summary>
    public override string ToString() => Describes is null ? $"{ClassName}#{Id}" : $"class {Describes}";
}
