/// <summary>Rows of the Scp table, in row order.</summary>
public enum ScpLabel
{
    NONE = 0,
    Num,
}
