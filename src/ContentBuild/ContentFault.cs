namespace Tavern.ContentBuild;

/// <summary>One thing wrong with the sources: the file (relative to the source folder) and what is wrong.</summary>
public readonly record struct ContentFault(string File, string Fault)
{
    public override string ToString() => File + ": " + Fault;
}
