/// <summary>Rows of the Tool table, in row order.</summary>
public enum ToolLabel
{
    NONE = 0,
    Num,
}
