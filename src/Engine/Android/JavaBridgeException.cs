namespace Tavern.Engine;

/// <summary>A call the Android runtime refused: no such class, method or field, or a wrong argument or result type.</summary>
public sealed class JavaBridgeException : Exception
{
    public JavaBridgeException(string message) : base(message) { }
}
