namespace Tavern.Host.Tests;

/// <summary>A console whose terminal has gone: every write fails as a closed terminal's does.</summary>
internal sealed class ClosedConsole : TextWriter
{
    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
    public override void Write(char value) => throw new IOException("Input/output error");
    public override void Write(string? value) => throw new IOException("Input/output error");
}
