/// <summary>Rows of the Manual table, in row order.</summary>
public enum ManualLabel
{
    NONE = 0,
    MANUAL_01,
    MANUAL_02,
    MANUAL_03,
    MANUAL_04,
    MANUAL_05,
    MANUAL_06,
    MANUAL_07,
    MANUAL_08,
    MANUAL_09,
    MANUAL_10,
    MANUAL_11,
    MANUAL_12,
    MANUAL_13,
    MANUAL_14,
    Num,
}
