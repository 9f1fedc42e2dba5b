/// <summary>How a good of the shops' lists is drawn into a list row, shared by the lists and the quantity picker.</summary>
public static class ShopRowView
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// A good of a buy tab: name and icon, a tool's rarity stars, the buying price, the copies worn for equipment
    /// or the keeper's stock for a food in that place, and the count held except for tools and recipes.
    /// </summary>
    public static void DrawBuyRow(ItemList_ListItem row, eShopBuyType type, int index)
    {
        int rarity = 0;
        switch (type)
        {
            case eShopBuyType.Item:
                row.SetBase(Excel.GetData(GlobalParam.shopItemList[index]), false);
                break;
            case eShopBuyType.Equip:
                row.SetBase(GlobalParam.shopEquipList[index], false);
                break;
            case eShopBuyType.Food:
                row.SetBase(Excel.GetData(GlobalParam.shopFoodList[index].label), false);
                break;
            case eShopBuyType.Tool:
            {
                var tool = Excel.GetData(GlobalParam.shopToolList[index]);
                rarity = tool?.Rarity ?? 0;
                row.SetBase(tool, false);
                break;
            }
            case eShopBuyType.Recipe:
                row.SetBase(Excel.GetData(GlobalParam.shopRecipeList[index]), false);
                break;
            case eShopBuyType.Rune:
                row.SetBase(Excel.GetData(GlobalParam.shopRuneList[index]), false);
                break;
        }
        row.SetType(type == eShopBuyType.Tool ? ItemList_ListItem.TYPE_STAR : ItemList_ListItem.TYPE_NONE, rarity, 0, 0);
        row.SetMony(true, MShop.GetBuyPrice(type, index));
        row.SetExp(false, 0);
        if (type == eShopBuyType.Equip) row.SetEquip(true, MItem.GetEquipNum(GlobalParam.shopEquipList[index]));
        else if (type == eShopBuyType.Food) row.SetEquip(true, MShop.GetShopStock(type, index));
        else row.SetEquip(false, 0);
        row.SetNum(type != eShopBuyType.Tool && type != eShopBuyType.Recipe, MShop.GetBuyHave(type, index));
    }

    /// <summary>A good of a sell tab: name and icon, the selling price (with rune bonuses), the copies worn for equipment, the count held.</summary>
    public static void DrawSellRow(ItemList_ListItem row, eShopSellType type, int index, bool view_new_icon)
    {
        switch (type)
        {
            case eShopSellType.Item:
                row.SetBase(Excel.GetData(GlobalParam.shopItemList[index]), view_new_icon);
                break;
            case eShopSellType.Equip:
                row.SetBase(GlobalParam.shopEquipList[index], view_new_icon);
                break;
            case eShopSellType.Food:
                row.SetBase(Excel.GetData(GlobalParam.shopFoodList[index].label), view_new_icon);
                break;
            case eShopSellType.Rune:
                row.SetBase(Excel.GetData(GlobalParam.shopRuneList[index]), view_new_icon);
                break;
        }
        row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        row.SetMony(true, MShop.GetSellPrice(type, index));
        row.SetExp(false, 0);
        bool equip = type == eShopSellType.Equip;
        row.SetEquip(equip, equip ? MItem.GetEquipNum(GlobalParam.shopEquipList[index]) : 0);
        row.SetNum(true, MShop.GetSellHave(type, index));
    }
}
