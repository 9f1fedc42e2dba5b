/// <summary>Rows of the FishingPoint table, in row order.</summary>
public enum FishingPointLabel
{
    NONE = 0,
    Num,
}
