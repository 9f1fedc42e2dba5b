/// <summary>A system label: the line it marks and its name.</summary>
public class ScpSystemData
{
    public int linePos;
    public string name = "";

    public ScpSystemData Copy() => new() { linePos = linePos, name = name };
}
