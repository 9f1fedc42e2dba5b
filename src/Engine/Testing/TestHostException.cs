namespace Tavern.Engine;

/// <summary>A test host check that failed: the message says what was expected and what was found.</summary>
public sealed class TestHostException : Exception
{
    public TestHostException(string message) : base(message) { }
}
