/// <summary>Rows of the AppIcon table, in row order.</summary>
public enum AppIconLabel
{
    NONE = 0,
    ANDROIDE_ICON_01,
    ANDROIDE_ICON_02,
    ANDROIDE_ICON_03,
    ANDROIDE_ICON_04,
    ANDROIDE_ICON_05,
    ANDROIDE_ICON_06,
    Num,
}
