/// <summary>How a recipe cooking list draws one recipe in a list row: greyed when nothing can be cooked, masked while hinted.</summary>
public static class CookingRecipeRow
{
    public static void Fill(ItemList_ListItem item, RecipeInfo r, int pos, bool selected, int info_type, GlobalDefine.CallbackSelectID? onSelect)
    {
        var row = GameSystem.I!.excel.GetData(r.label);
        bool hint = MRecipe.IsHintOnly(r.label);
        bool open = MRecipe.IsOpen(r.label);
        bool able = hint || MFunc.GetCreateRecipeNum(r.label) > 0;
        item.onSelect = onSelect;
        item.selectID = pos;
        SetFrame(item, able, selected);
        item.SetBase(row, true);
        if (open) SetFigures(item, r, row, info_type);
        else
        {
            item.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            item.SetMonyQuestion();
            item.SetExpQuestion();
        }
        item.SetNum(open, MRecipeList.GetHeldNum(r));
        item.SetEquip(false, 0);
    }

    /// <summary>
    /// A known recipe's figures: a recipe that makes an ingredient has no information page, a price of 0 and no
    /// experience; a dish shows the page <paramref name="info_type"/> and its price and experience at its quality.
    /// </summary>
    public static void SetFigures(ItemList_ListItem item, RecipeInfo r, Recipe? row, int info_type)
    {
        if (row is not null && row.FoodLabel != FoodLabel.NONE)
        {
            item.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            item.SetMony(true, 0);
            item.SetExp(false, 0);
            return;
        }
        item.SetType(info_type, r.reaLv, MRecipe.GetBuyParam(r), MRecipe.GetPopularity(r));
        item.SetMony(true, MRecipe.GetSellPrice(r));
        item.SetExp(true, MRecipe.GetExp(r));
    }

    /// <summary>White or greyed; the selected row in the selection colours with its highlight on.</summary>
    public static void SetFrame(ItemList_ListItem item, bool able, bool selected)
    {
        if (item.windowImage.IsAlive())
        {
            item.windowImage!.color = selected
                ? able ? GlobalDefine.BCOLOR_NEW_SELECT : GlobalDefine.BCOLOR_SELECT_DISABLE
                : able ? Color.white : GlobalDefine.BCOLOR_DISABLE;
        }
        if (item.uiEffectAnimator.IsAlive()) item.uiEffectAnimator!.enabled = selected;
        if (item.uiEffect.IsAlive()) item.uiEffect!.enabled = selected;
    }
}
