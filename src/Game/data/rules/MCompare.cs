/// <summary>
/// The comparers that the game's lists sort with: −1 when <c>r</c> comes first, 1 when <c>l</c> does,
/// 0 when the comparer does not order the two. Records that compare equal have no order among themselves.
/// </summary>
public static class MCompare
{
    // An eat ability of NONE sorts after every real one.
    private const int EAT_ABILITY_NONE_ORDER = (int)EatAbilityLabel.Num;

    /// <summary>
    /// Looked up through GameSystem on each use, so GameSystem.I must be set before a comparer that
    /// reads table rows runs.
    /// </summary>
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// Compares instead of subtracting, so extreme values cannot overflow and flip the order.
    /// </summary>
    private static int Ascending(int r, int l) => r < l ? -1 : (r > l ? 1 : 0);

    /// <summary>
    /// Swapping the arguments reverses the order: 5 against 3 becomes Ascending(3, 5), which is -1,
    /// so the larger value comes first.
    /// </summary>
    private static int Descending(int r, int l) => Ascending(l, r);

    /// <summary>
    /// The label decides only when the main key ties, and it runs ascending even under a descending
    /// key.
    /// </summary>
    private static int ThenByLabel(int order, RecipeInfo r, RecipeInfo l) =>
        order != 0 ? order : Ascending((int)r.label, (int)l.label);

    /// <summary>
    /// Turns a level counted from 1 into an array index: level 3 reads index 2, while levels 0 and
    /// 1 both read index 0. Nothing caps the top, so the level must not exceed the entries in the
    /// row.
    /// </summary>
    private static int Quality(RecipeInfo info) => Math.Max(info.reaLv - 1, 0);

    /// <summary>
    /// A label without a row borrows the NONE row, then a blank Recipe, so callers never handle
    /// null.
    /// </summary>
    private static Recipe RecipeRow(RecipeInfo info) =>
        Excel.GetData(info.label) ?? Excel.GetData(RecipeLabel.NONE) ?? new Recipe();

    public static int RecipeInfoID(object r, object l) =>
        Ascending((int)((RecipeInfo)r).label, (int)((RecipeInfo)l).label);

    public static int RecipeInfoName(object r, object l)
    {
        var a = RecipeRow((RecipeInfo)r);
        var b = RecipeRow((RecipeInfo)l);
        // Each language has its own sort column; a language without one yields 0 for every pair.
        // Ties do not fall back to the label here.
        return GlobalParam.language switch
        {
            Language.JP => Ascending(a.SortID_jp, b.SortID_jp),
            Language.EN => Ascending(a.SortID_en, b.SortID_en),
            _ => 0,
        };
    }

    public static int RecipeInfoSellPrice(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        // Each price is read at its own record's quality, so a lower-priced dish can still come
        // first when its level is higher.
        return ThenByLabel(Descending(RecipeRow(a).SellPrice[Quality(a)], RecipeRow(b).SellPrice[Quality(b)]), a, b);
    }

    public static int RecipeInfoExp(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        return ThenByLabel(Descending(RecipeRow(a).Exp[Quality(a)], RecipeRow(b).Exp[Quality(b)]), a, b);
    }

    public static int RecipeInfoEatAbility(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        return ThenByLabel(Ascending(EatAbilityOrder(RecipeRow(a)), EatAbilityOrder(RecipeRow(b))), a, b);
    }

    /// <summary>
    /// The substitute exists only for the comparison; two dishes without an ability tie on it and
    /// fall to their labels.
    /// </summary>
    private static int EatAbilityOrder(Recipe row) =>
        row.EatAbility == EatAbilityLabel.NONE ? EAT_ABILITY_NONE_ORDER : (int)row.EatAbility;

    public static int RecipeInfoToolCategoryLabel(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        return ThenByLabel(Ascending((int)RecipeRow(a).ToolCategory, (int)RecipeRow(b).ToolCategory), a, b);
    }

    public static int RecipeInfoStomach(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        return ThenByLabel(Ascending(RecipeRow(a).Stomach, RecipeRow(b).Stomach), a, b);
    }

    public static int RecipeInfoPopularity(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        // Read once so both records use the same season's column. The order depends on it, so a
        // sorted list goes stale when the season changes.
        int season = GlobalParam.season;
        return ThenByLabel(Descending(RecipeRow(a).Popularity[season], RecipeRow(b).Popularity[season]), a, b);
    }

    public static int RecipeInfoHaveNum(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        return ThenByLabel(Descending(a.have, b.have), a, b);
    }

    /// <summary>Label, then the first and the second of its magic labels (fixed abilities before runes).</summary>
    public static int EquipInfo(object r, object l)
    {
        var a = (EquipInfo)r;
        var b = (EquipInfo)l;
        int order = Ascending((int)a.label, (int)b.label);
        if (order != 0) return order;
        // Equal labels share one table row, so the fixed abilities match and only the runes can
        // separate the pair. If the row fills both fixed slots, the result is 0.
        MagicLabels(a, out var a1, out var a2);
        MagicLabels(b, out var b1, out var b2);
        order = Ascending((int)a1, (int)b1);
        return order != 0 ? order : Ascending((int)a2, (int)b2);
    }

    /// <summary>
    /// Takes the first two filled slots out of four, skipping gaps: NONE, A, NONE, B gives A and B.
    /// Unfilled results stay NONE.
    /// </summary>
    private static void MagicLabels(EquipInfo info, out RuneLabel first, out RuneLabel second)
    {
        first = RuneLabel.NONE;
        second = RuneLabel.NONE;
        var row = Excel.GetData(info.label);
        // Stack memory keeps a sort from allocating an array at each comparison.
        Span<RuneLabel> all = stackalloc RuneLabel[4];
        all[0] = row?.EnchantMagicAbility[0] ?? RuneLabel.NONE;
        all[1] = row?.EnchantMagicAbility[1] ?? RuneLabel.NONE;
        all[2] = info.magic1;
        all[3] = info.magic2;
        int found = 0;
        foreach (var rune in all)
        {
            if (rune == RuneLabel.NONE) continue;
            if (found == 0) first = rune;
            else { second = rune; return; }
            found++;
        }
    }

    public static int RuneInfoRea(object r, object l) => Ascending(((Rune)r).Rare, ((Rune)l).Rare);

    public static int AITargetInfo(object r, object l) => Descending(((AITargetInfo)r).Par, ((AITargetInfo)l).Par);

    public static int ItemInfo(object r, object l) => Ascending((int)((ItemInfo)r).label, (int)((ItemInfo)l).label);

    public static int FoodInfo(object r, object l) => Ascending((int)((FoodInfo)r).label, (int)((FoodInfo)l).label);

    public static int RuneInfo(object r, object l) => Ascending((int)((RuneInfo)r).label, (int)((RuneInfo)l).label);

    public static int ToolInfo(object r, object l) => Ascending((int)((ToolInfo)r).label, (int)((ToolInfo)l).label);

    /// <summary>
    /// CompareTo promises only a sign, so the result is folded to -1, 0 or 1.
    /// </summary>
    public static int CharaSortPointMin(object r, object l) =>
        ((CharacterHealInfo)r).usePoint.CompareTo(((CharacterHealInfo)l).usePoint) switch { < 0 => -1, > 0 => 1, _ => 0 };

    public static int CharaSortPointMax(object r, object l) => CharaSortPointMin(l, r);

    /// <summary>Highest register-filling score first; each record keeps its score in <c>sortParam</c>.</summary>
    public static int RecipeAutoSet(object r, object l)
    {
        var a = (RecipeInfo)r;
        var b = (RecipeInfo)l;
        // Both scores are recomputed and stored at every comparison. A record that is never
        // compared, as in a list of one, keeps its old sortParam.
        a.sortParam = GetRecipeAutoSetPoint(a);
        b.sortParam = GetRecipeAutoSetPoint(b);
        return Descending(a.sortParam, b.sortParam);
    }

    /// <summary>
    /// The score by which the register fills itself: more stock, a higher price and popularity raise it, the
    /// guests' expected tiring of the dish at the current rank lowers it. Single precision, left to right.
    /// </summary>
    public static int GetRecipeAutoSetPoint(RecipeInfo pRecipeInfo)
    {
        var row = RecipeRow(pRecipeInfo);
        int price = row.SellPrice[Quality(pRecipeInfo)];
        int v = MRecipe.GetBuyParam(pRecipeInfo);
        // Kept at 1 or more, so the division below cannot hit zero or turn the score negative.
        int f = v > 1 ? v : 1;
        int p = row.Popularity[GlobalParam.season];
        // Starting with the float factor keeps the whole product out of integer arithmetic, where
        // it could overflow. Stock 10, price 20, popularity 3 and divisor 2 give 5 * 20 * 3 / 1 =
        // 300.
        float score = pRecipeInfo.have * 0.5f * price * p / (f * 0.5f);
        // The cast drops the fraction, so scores of 10.2 and 10.9 tie.
        return (int)score;
    }
}
