/// <summary>Rows of the Encount table, in row order.</summary>
public enum EncountLabel
{
    NONE = 0,
    Num,
}
