/// <summary>Rows of the Costume table, in row order.</summary>
public enum CostumeLabel
{
    NONE = 0,
    Num,
}
