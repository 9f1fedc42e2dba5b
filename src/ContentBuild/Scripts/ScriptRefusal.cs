namespace Tavern.ContentBuild.Scripts;

/// <summary>Why a script source is refused, and where (line and column from 1).</summary>
public sealed record ScriptRefusal(string File, int Line, int Column, string Reason)
{
    public override string ToString() => $"{File}:{Line}:{Column}: {Reason}";
}
