/// <summary>
/// Voze's rules over the game state: the weekly bonus, the points an offering earns toward the next rank's
/// goal, and the presents unlocked at every full tenth of that goal.
/// </summary>
public static class MVoze
{
    // categories 1 to 18 only: the last category is never the bonus
    private const int BONUS_CATEGORY_END = 19;

    // ten presents for each rank step, 90 over the nine steps
    public const int PRESENT_STEP = 10;
    public const int PRESENT_MAX = 90;

    /// <summary>On the first day of a week, draws the new bonus category and then its rate (150 to 300 percent).</summary>
    public static void RerollBonus()
    {
        if (GlobalParam.CalendarDay != 0) return;
        DrawBonusCategory();
        DrawBonusParam();
    }

    /// <summary>Draws whichever of the category and the rate was never drawn, category first.</summary>
    public static void DrawMissingBonus()
    {
        if (GlobalParam.vozeBonus == RecipeCategoryLabel.NONE) DrawBonusCategory();
        if (GlobalParam.vozeBonusParam == 0) DrawBonusParam();
    }

    private static void DrawBonusCategory() =>
        GlobalParam.vozeBonus = (RecipeCategoryLabel)RandomTableManager.I!.GetRange(1, BONUS_CATEGORY_END);

    private static void DrawBonusParam() =>
        GlobalParam.vozeBonusParam = GlobalDefine.VOZE_BONUS_PARAM_MIN
            + GlobalDefine.VOZE_BONUS_PARAM_MUL_ONE * RandomTableManager.I!.GetRange(0, GlobalDefine.VOZE_BONUS_PARAM_MUL_MAX + 1);

    /// <summary>The Voze points the next rank needs; 0 at the top rank or without its row.</summary>
    public static int GetGoal() => MBarRank.GetNextRow()?.VozePoint ?? 0;

    /// <summary>Percent of the goal reached, 0 to 100, truncated; 0 when the goal is 0.</summary>
    public static int GetPar()
    {
        int goal = GetGoal();
        return Math.Clamp(MMath.Div((int)Math.Min((long)GlobalParam.vozePoint * 100, int.MaxValue), goal), 0, 100);
    }

    /// <summary>The last present row that is due: all 90 from the top rank, else the finished steps and the reached tenths.</summary>
    public static int GetPresentTarget()
    {
        int rank = (int)GlobalParam.barRank;
        if (rank >= (int)BarRankLabel.RANK_10) return PRESENT_MAX;
        return Math.Clamp(PRESENT_STEP * (rank - 1) + GetPar() / 10, 0, PRESENT_MAX);
    }

    /// <summary>
    /// The offered dishes' points: the dish's worth times the count, raised once by the bonus rate when either
    /// of its categories is the bonus, and never past the goal. The offering is cleared either way.
    /// </summary>
    public static void AddOfferingPoint(int goal)
    {
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        var r = excel?.GetData(GlobalParam.vozeEatLabel);
        if (r is not null)
        {
            GlobalParam.vozePoint = unchecked(GlobalParam.vozePoint + GetGain(r));
            if (GlobalParam.vozePoint > goal) GlobalParam.vozePoint = goal;
        }
        GlobalParam.vozeEatLabel = RecipeLabel.NONE;
        GlobalParam.vozeEatNum = 0;
    }

    /// <summary>What the offering being eaten is worth: the dish's points times the count, raised once by the bonus.</summary>
    public static int GetGain(Recipe r)
    {
        int p = unchecked(r.VozePoint * GlobalParam.vozeEatNum);
        if (IsBonus(r)) p = MMath.Div(unchecked(p * GlobalParam.vozeBonusParam), 100);
        return p;
    }

    /// <summary>The offering's gain, 0 without its dish's row.</summary>
    public static int GetGain()
    {
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        var r = excel?.GetData(GlobalParam.vozeEatLabel);
        return r is null ? 0 : GetGain(r);
    }

    /// <summary>Whether Voze takes no more dishes until the next rank: the top rank, or the goal reached.</summary>
    public static bool IsOfferingsOver() =>
        (int)GlobalParam.barRank >= (int)BarRankLabel.RANK_10 || GlobalParam.vozePoint >= GetGoal();

    /// <summary>The script of the menu's offerings button: her "full" word at the top rank or with the goal reached.</summary>
    public static ScpLabel GetOfferingsScript() =>
        IsOfferingsOver() ? ScpLabel.SystemEvent_VozeOfferingsOver : ScpLabel.SystemEvent_VozeOfferingsStart;

    /// <summary>The script of the menu's presents button: the box when it holds anything, else her "nothing yet".</summary>
    public static ScpLabel GetPresentScript(int boxEntries) =>
        boxEntries > 0 ? ScpLabel.SystemEvent_VozePresentStart : ScpLabel.SystemEvent_VozePresentNone;

    /// <summary>Percent of a goal, 0 to 100, truncated; 0 when the goal is not above 0.</summary>
    public static int GetPar(int point, int goal) =>
        goal <= 0 ? 0 : Math.Clamp(MMath.Div((int)Math.Clamp((long)point * 100, int.MinValue, int.MaxValue), goal), 0, 100);

    // the gauges of the offerings and eating screens are 61 high when full, and a sliver when empty
    public const float GUAGE_HEIGHT = 61f;
    public const float GUAGE_EMPTY = 0.1f;

    /// <summary>The height of Voze's gauge at a percentage.</summary>
    public static float GetGuageHeight(int par)
    {
        float h = par * GUAGE_HEIGHT / 100f;
        return h > 0f ? h : GUAGE_EMPTY;
    }

    /// <summary>The offerings screen's percentage text value: 100 when there is no goal to measure by.</summary>
    public static int GetViewPar(int point, int goal) => goal <= 0 ? 100 : Math.Min(MMath.Div((int)Math.Clamp((long)point * 100, int.MinValue, int.MaxValue), goal), 100);

    /// <summary>The bonus rate as shown: the multiplication sign, the rate with one decimal, then the label.</summary>
    public static string GetBonusText(int param) =>
        "×" + (param / 100f).ToString("f1", System.Globalization.CultureInfo.InvariantCulture) + GlobalText.GetText(SystemStringLabel.VOZE_BONUS_LABEL);

    /// <summary>How many entries wait in the box, all five kinds together: the presents button's badge.</summary>
    public static int GetPresentCount() =>
        GlobalParam.vozeItemList.Count + GlobalParam.vozeEquipList.Count + GlobalParam.vozeFoodList.Count
        + GlobalParam.vozeToolList.Count + GlobalParam.vozeRuneList.Count;

    /// <summary>One record per box entry: items, equipment, ingredients, tools, runes, each list in its own order.</summary>
    public static void BuildAllList(List<VozePresentAll> list)
    {
        list.Clear();
        foreach (var x in GlobalParam.vozeItemList) list.Add(new VozePresentAll(x.label));
        foreach (var x in GlobalParam.vozeEquipList) list.Add(new VozePresentAll(x.label));
        foreach (var x in GlobalParam.vozeFoodList) list.Add(new VozePresentAll(x.label));
        foreach (var x in GlobalParam.vozeToolList) list.Add(new VozePresentAll(x.label));
        foreach (var x in GlobalParam.vozeRuneList) list.Add(new VozePresentAll(x.label));
    }

    /// <summary>The five box lists by label, as the present box's "all" tab shows them.</summary>
    public static void SortBox()
    {
        GlobalParam.vozeItemList.Sort((r, l) => MCompare.ItemInfo(r, l));
        GlobalParam.vozeEquipList.Sort((r, l) => MCompare.EquipInfo(r, l));
        GlobalParam.vozeFoodList.Sort((r, l) => MCompare.FoodInfo(r, l));
        GlobalParam.vozeRuneList.Sort((r, l) => MCompare.RuneInfo(r, l));
        GlobalParam.vozeToolList.Sort((r, l) => MCompare.ToolInfo(r, l));
    }

    /// <summary>Whether a dish belongs to this week's bonus category.</summary>
    public static bool IsBonus(Recipe r)
    {
        var c = r.RecipeCategory;
        return c.Length > 0 && c[0] == GlobalParam.vozeBonus || c.Length > 1 && c[1] == GlobalParam.vozeBonus;
    }

    /// <summary>
    /// Puts the goods of every present row that fell due since the last time into the box, each row once,
    /// then sorts the box. A missing row gives nothing and is logged.
    /// </summary>
    public static void UpdatePresent()
    {
        int target = GetPresentTarget();
        int pos = (int)GlobalParam.vozePresentPos;
        if (target == pos) return;
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        for (int i = Math.Max(pos, 0) + 1; i <= target; i++)
        {
            var row = excel?.GetData((VozePresentLabel)i);
            if (row is null)
            {
                Log.Warning("VozePresent_DB[" + i + "] is Unknown; no present put in the box");
                continue;
            }
            Put(ITEM_TYPE.ITEM, (int)row.VozeItem, row.VozeItemNum);
            Put(ITEM_TYPE.EQUIP, (int)row.VozeEquip, row.VozeEquipNum);
            Put(ITEM_TYPE.FOOD, (int)row.VozeFood, row.VozeFoodNum);
            Put(ITEM_TYPE.RUNE, (int)row.VozeRune, row.VozeRuneNum);
            Put(ITEM_TYPE.TOOL, (int)row.VozeTool, row.VozeToolNum);
        }
        GlobalParam.vozeItemList.Sort((r, l) => MCompare.ItemInfo(r, l));
        GlobalParam.vozeEquipList.Sort((r, l) => MCompare.EquipInfo(r, l));
        GlobalParam.vozeFoodList.Sort((r, l) => MCompare.FoodInfo(r, l));
        GlobalParam.vozeRuneList.Sort((r, l) => MCompare.RuneInfo(r, l));
        GlobalParam.vozePresentPos = (VozePresentLabel)target;
    }

    private static void Put(ITEM_TYPE type, int label, int num)
    {
        if (label != 0 && num > 0) MVoZeItem.AddItem(type, label, num);
    }
}
