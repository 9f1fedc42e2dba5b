/// <summary>A tool stack; only Voze's present box keeps tools as records.</summary>
public class ToolInfo
{
    public ToolLabel label;
    public int have;

    public ToolInfo() { }

    public ToolInfo(ToolLabel label)
    {
        this.label = label;
    }
}
