/// <summary>The manual's look-ups: a category's name and icon and its page, in the current language.</summary>
public static class MMenuManual
{
    public const int CATEGORY_NUM = 14;
    // the page's one row stands this much taller than its text
    public const float PAGE_MARGIN = 48f;

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>The category of list row <paramref name="row"/> (0 to 13).</summary>
    public static ManualCategoryLabel CategoryOfRow(int row) => (ManualCategoryLabel)(row + 1);

    public static string CategoryName(ManualCategoryLabel label)
        => Excel?.GetData(label) is { } row ? GlobalText.GetManualCategoryName(row) : "";

    public static string CategoryIcon(ManualCategoryLabel label) => Excel?.GetData(label)?.IconName ?? "";

    /// <summary>The page of a category is the manual row of the same number.</summary>
    public static string PageText(ManualCategoryLabel label)
        => Excel?.GetData((ManualLabel)(int)label) is { } row ? GlobalText.GetManualText(row) : "";
}
