namespace Tavern.Engine;

/// <summary>
/// One call through the bridge, as a recording bridge saw it. <see cref="ObjectId"/> names the
/// object a call went to (or the object a construction made); 0 for static calls.
/// </summary>
public sealed record JavaCall(JavaCallKind Kind, string ClassName, int ObjectId, string Member, IReadOnlyList<object?> Args)
{
    public override string ToString()
    {
        var args = string.Join(", ", Args.Select(JavaValues.Describe));
        return Kind switch
        {
            JavaCallKind.Construct => $"new {ClassName}#{ObjectId}({args})",
            JavaCallKind.Call => $"{ClassName}#{ObjectId}.{Member}({args})",
            JavaCallKind.CallStatic => $"{ClassName}.{Member}({args})",
            JavaCallKind.Get => $"{ClassName}#{ObjectId}.{Member}",
            _ => $"{ClassName}.{Member}",
        };
    }
}
