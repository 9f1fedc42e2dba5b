/// <summary>Rows of the Bustup table, in row order.</summary>
public enum BustupLabel
{
    NONE = 0,
    Num,
}
