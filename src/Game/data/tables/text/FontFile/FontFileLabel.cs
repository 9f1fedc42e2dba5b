/// <summary>Rows of the FontFile table, in row order.</summary>
public enum FontFileLabel
{
    None = 0,
    CezannePro,
    SkipStd,
    Num,
}
