/// <summary>Rows of the Effect table, in row order.</summary>
public enum EffectLabel
{
    NONE = 0,
    Num,
}
