/// <summary>Rows of the SystemData table, in row order.</summary>
public enum SystemDataLabel
{
    NONE = 0,
    Num,
}
