/// <summary>A jump label: the line it marks and its name.</summary>
public class ScpLabelData
{
    public int linePos;
    public string name = "";

    public ScpLabelData Copy() => new() { linePos = linePos, name = name };
}
