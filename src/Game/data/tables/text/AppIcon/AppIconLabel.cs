/// <summary>Rows of the AppIcon table, in row order.</summary>
public enum AppIconLabel
{
    NONE = 0,
    Num,
}
