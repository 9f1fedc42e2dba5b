/// <summary>Rows of the ToolCategory table, in row order.</summary>
public enum ToolCategoryLabel
{
    NONE = 0,
    Num,
}
