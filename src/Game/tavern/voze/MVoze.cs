/// <summary>Voze's weekly bonus: the dish category that earns more and by how much.</summary>
public static class MVoze
{
    // categories 1 to 18 only: the last category is never the bonus
    private const int BONUS_CATEGORY_END = 19;

    /// <summary>On the first day of a week, draws the new bonus category and then its rate (150 to 300 percent).</summary>
    public static void RerollBonus()
    {
        if (GlobalParam.CalendarDay != 0) return;
        var random = RandomTableManager.I!;
        GlobalParam.vozeBonus = (RecipeCategoryLabel)random.GetRange(1, BONUS_CATEGORY_END);
        GlobalParam.vozeBonusParam = 150 + 50 * random.GetRange(0, 4);
    }
}
