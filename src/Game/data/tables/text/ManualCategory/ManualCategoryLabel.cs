/// <summary>Rows of the ManualCategory table, in row order.</summary>
public enum ManualCategoryLabel
{
    NONE = 0,
    Num,
}
