/// <summary>Rows of the VozePresent table, in row order.</summary>
public enum VozePresentLabel
{
    NONE = 0,
    Num,
}
