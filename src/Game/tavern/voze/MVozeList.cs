/// <summary>
/// The rules behind Voze's two lists: which dishes the offering list shows and in what order, and how many of a
/// present the player has, may hold and takes out of the box.
/// </summary>
public static class MVozeList
{
    /// <summary>
    /// The dishes that can be offered (held, not the failed dish, passing the filter), ordered by the tab and its
    /// sort flag into <paramref name="view"/>; <paramref name="select"/> is the order the rows show.
    /// </summary>
    public static void BuildOfferingRows(SaveRecipeFilter filter, eVozeType tab, List<RecipeInfo> view, List<RecipeInfo> select)
    {
        view.Clear();
        select.Clear();
        var stock = GlobalParam.recipeList;
        for (int i = 0; i < stock.Length; i++)
        {
            var info = stock[i];
            if (info is null || info.label == RecipeLabel.NONE || info.label == RecipeLabel.RECIPE_MISS || info.have <= 0) continue;
            if (!MFunc.RecipeFilterCheck(filter, info.label, false)) continue;
            view.Add(info);
        }
        int t = Math.Clamp((int)tab, 0, (int)eVozeType.Max - 1);
        bool flag = filter.sortOder[t] == 1;
        Comparison<RecipeInfo> order = (eVozeType)t switch
        {
            eVozeType.Normal => flag ? (r, l) => MCompare.RecipeInfoName(r, l) : (r, l) => MCompare.RecipeInfoID(r, l),
            eVozeType.SellPrice => (r, l) => MCompare.RecipeInfoSellPrice(r, l),
            eVozeType.Exp => (r, l) => MCompare.RecipeInfoExp(r, l),
            eVozeType.EatAbility => (r, l) => MCompare.RecipeInfoEatAbility(r, l),
            eVozeType.Popularity => (r, l) => MCompare.RecipeInfoPopularity(r, l),
            _ => (r, l) => MCompare.RecipeInfoHaveNum(r, l),
        };
        // a stable sort, so dishes the comparer cannot tell apart keep their stock order
        var sorted = view.Select((x, i) => (x, i)).ToList();
        sorted.Sort((a, b) =>
        {
            int c = order(a.x, b.x);
            return c != 0 ? c : a.i.CompareTo(b.i);
        });
        view.Clear();
        view.AddRange(sorted.Select(s => s.x));
        select.AddRange(view);
        // the first tab's second order is the name order, not the number order turned round
        if (flag && t != (int)eVozeType.Normal) select.Reverse();
    }

    /// <summary>The text of each tab, by its sort flag.</summary>
    public static SystemStringLabel GetTabText(eVozeType tab, int flag) => tab switch
    {
        eVozeType.Normal => flag == 1 ? SystemStringLabel.RECIPE_TAB_ALL_NAME : SystemStringLabel.RECIPE_TAB_ALL_ID,
        eVozeType.SellPrice => flag == 1 ? SystemStringLabel.RECIPE_TAB_PRICE_UPPER : SystemStringLabel.RECIPE_TAB_PRICE_DOWNNER,
        eVozeType.Exp => flag == 1 ? SystemStringLabel.RECIPE_TAB_EXP_UPPER : SystemStringLabel.RECIPE_TAB_EXP_DOWNNER,
        eVozeType.EatAbility => flag == 1 ? SystemStringLabel.RECIPE_TAB_EAT_UPPER : SystemStringLabel.RECIPE_TAB_EAT_DOWNNER,
        eVozeType.Popularity => flag == 1 ? SystemStringLabel.RECIPE_TAB_POPULAR_UPPER : SystemStringLabel.RECIPE_TAB_POPULAR_DOWNNER,
        _ => flag == 1 ? SystemStringLabel.RECIPE_TAB_NUM_UPPER : SystemStringLabel.RECIPE_TAB_NUM_DOWNNER,
    };

    /// <summary>How many of a present the box holds.</summary>
    public static int GetBoxNum(ITEM_TYPE kind, int label) => kind switch
    {
        ITEM_TYPE.ITEM => MVoZeItem.GetInfo((ItemLabel)label)?.have ?? 0,
        ITEM_TYPE.EQUIP => MVoZeItem.GetInfo((EquipLabel)label)?.have ?? 0,
        ITEM_TYPE.FOOD => MVoZeItem.GetInfo((FoodLabel)label)?.have ?? 0,
        ITEM_TYPE.RUNE => MVoZeItem.GetInfo((RuneLabel)label)?.have ?? 0,
        ITEM_TYPE.TOOL => MVoZeItem.GetInfo((ToolLabel)label)?.have ?? 0,
        _ => 0,
    };

    /// <summary>How many of it the player has: equipment is the stack without runes, a tool 1 once owned.</summary>
    public static int GetNow(ITEM_TYPE kind, int label)
    {
        if (label <= 0) return 0;
        switch (kind)
        {
            case ITEM_TYPE.ITEM: return label < GlobalParam.itemList.Length ? GlobalParam.itemList[label].have : 0;
            case ITEM_TYPE.EQUIP: return MItem.GetInfo((EquipLabel)label).have;
            case ITEM_TYPE.FOOD: return label < GlobalParam.foodList.Length ? GlobalParam.foodList[label].have : 0;
            case ITEM_TYPE.RUNE: return label < GlobalParam.runeList.Length ? GlobalParam.runeList[label].have : 0;
            case ITEM_TYPE.TOOL: return label < GlobalParam.toolList.Length && GlobalParam.toolList[label] ? 1 : 0;
            default: return 0;
        }
    }

    /// <summary>The holding limit of the kind.</summary>
    public static int GetMax(ITEM_TYPE kind) => MItem.GetItemHaveMax(kind);

    /// <summary>Whether the player can take any more of it.</summary>
    public static bool CanTake(ITEM_TYPE kind, int label) => GetNow(kind, label) < GetMax(kind);

    /// <summary>The most the picker offers: what the box holds, but no more than the free room.</summary>
    public static int GetTakeMax(ITEM_TYPE kind, int label) =>
        Math.Min(GetBoxNum(kind, label), GetMax(kind) - GetNow(kind, label));

    /// <summary>Moves <paramref name="num"/> of a present from the box into the inventory; the count left in the box.</summary>
    public static int Take(ITEM_TYPE kind, int label, int num)
    {
        if (num <= 0) return GetBoxNum(kind, label);
        MItem.AddItem(kind, label, num);
        return MVoZeItem.AddItem(kind, label, -num);
    }
}
