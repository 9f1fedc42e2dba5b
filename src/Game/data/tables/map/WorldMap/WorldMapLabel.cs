/// <summary>Rows of the WorldMap table, in row order.</summary>
public enum WorldMapLabel
{
    NONE = 0,
    Num,
}
