/// <summary>
/// The register dish list's rules: the dishes a slot may take that pass the register's filter, their order by tab,
/// the picker's bounds so that what goes back to the stock fits, and placing the chosen number in the slot.
/// </summary>
public static class MBarRegiCook
{
    /// <summary>The dishes slot <paramref name="pos"/> may take that pass the filter, in label order.</summary>
    public static List<RecipeInfo> GetDishList(int pos, SaveRecipeFilter filter)
    {
        var list = MBarRegi.GetSlotDishes(pos);
        list.RemoveAll(r => !MFunc.RecipeFilterCheck(filter, r.label, false));
        return list;
    }

    /// <summary>The shown order for the tab: the list sorted in place, copied, reversed by the tab's entry (never the first tab).</summary>
    public static List<RecipeInfo> Sort(List<RecipeInfo> view, eCookRegiType tab, SaveRecipeFilter filter)
    {
        int entry = (int)tab >= 0 && (int)tab < filter.sortOder.Length ? filter.sortOder[(int)tab] : 0;
        switch (tab)
        {
            case eCookRegiType.Normal:
                if (entry == 0) view.Sort(MCompare.RecipeInfoID);
                else view.Sort(MCompare.RecipeInfoName);
                return new List<RecipeInfo>(view);
            case eCookRegiType.SellPrice: view.Sort(MCompare.RecipeInfoSellPrice); break;
            case eCookRegiType.Exp: view.Sort(MCompare.RecipeInfoExp); break;
            case eCookRegiType.EatAbility: view.Sort(MCompare.RecipeInfoEatAbility); break;
            case eCookRegiType.Popularity: view.Sort(MCompare.RecipeInfoPopularity); break;
            case eCookRegiType.HaveNum: view.Sort(MCompare.RecipeInfoHaveNum); break;
        }
        var shown = new List<RecipeInfo>(view);
        if (entry == 1) shown.Reverse();
        return shown;
    }

    /// <summary>
    /// The picker for a dish in a slot: the total it starts from, the start value and the bounds. For the slot's own
    /// dish the minimum keeps what goes back within the holding cap; otherwise 1 to what is in stock, at most the cap.
    /// </summary>
    public static (int total, int now, int min, int max) GetPickerBounds(RegisterInfo slot, RecipeInfo dish)
    {
        int cap = MItem.GetRegisterNumMax();
        int h = dish.have;
        if (slot.label == dish.label && slot.label != RecipeLabel.NONE)
        {
            int n = slot.registNum;
            int total = h + n;
            int max = Math.Min(total, cap);
            int min = Math.Max(n + h - MItem.GetItemHaveMax(ITEM_TYPE.COOK), 0);
            return (total, Math.Min(max, Math.Max(n, min)), min, max);
        }
        return (h, 1, 1, Math.Min(h, cap));
    }

    /// <summary>Whether the dish now in the slot could go back to its stock in full if another replaced it.</summary>
    public static bool CanReturn(RegisterInfo slot, RecipeInfo chosen)
    {
        if (slot.label == RecipeLabel.NONE || slot.label == chosen.label || slot.registNum <= 0) return true;
        var old = GlobalParam.recipeList[(int)slot.label];
        return old.have + slot.registNum <= MItem.GetItemHaveMax(ITEM_TYPE.COOK);
    }

    /// <summary>
    /// Places <paramref name="num"/> of the dish in the slot: what the slot held goes back to its stock first; 0 or less
    /// empties the slot. Refused, changing nothing, when a replaced dish would not fit back into its stock.
    /// </summary>
    public static bool SetSlot(RegisterInfo slot, RecipeInfo chosen, int num)
    {
        if (!CanReturn(slot, chosen))
        {
            Log.Warning($"[BarRegiCookList] {slot.label}: {slot.registNum} in the slot would not fit back into its stock; the slot keeps it");
            return false;
        }
        if (slot.label != RecipeLabel.NONE && slot.label < RecipeLabel.Num)
        {
            GlobalParam.recipeList[(int)slot.label].have += slot.registNum;
            slot.registNum = 0;
        }
        if (num <= 0)
        {
            slot.label = RecipeLabel.NONE;
            slot.registNum = 0;
            return true;
        }
        slot.label = chosen.label;
        slot.registNum = num;
        chosen.have -= num;
        return true;
    }
}
