/// <summary>Rows of the ToolCategory table, in row order.</summary>
public enum ToolCategoryLabel
{
    NONE = 0,
    TOOL_CATEGORY_01,
    TOOL_CATEGORY_02,
    TOOL_CATEGORY_03,
    TOOL_CATEGORY_04,
    TOOL_CATEGORY_05,
    TOOL_CATEGORY_06,
    TOOL_CATEGORY_07,
    TOOL_CATEGORY_08,
    TOOL_CATEGORY_09,
    TOOL_CATEGORY_10,
    TOOL_CATEGORY_11,
    TOOL_CATEGORY_12,
    TOOL_CATEGORY_13,
    TOOL_CATEGORY_14,
    TOOL_CATEGORY_15,
    /// <summary>
    /// Values count up from NONE, so TOOL_CATEGORY_15 is 15 and Num is 16. Add new rows just above
    /// Num; inserting earlier shifts later values.
    /// </summary>
    Num,
}
