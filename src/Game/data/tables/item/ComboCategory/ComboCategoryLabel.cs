/// <summary>Rows of the ComboCategory table, in row order.</summary>
public enum ComboCategoryLabel
{
    NONE = 0,
    Num,
}
