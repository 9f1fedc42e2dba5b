/// <summary>
/// The rules of the debug editor lists: the labels each tab lists and what the edit buttons change. Every count goes
/// through the inventory and flag rules, so their limits hold here too.
/// </summary>
public static class MDebugList
{
    public const int BUTTON_P1 = 0;
    public const int BUTTON_M1 = 1;
    public const int BUTTON_MIN = 2;
    public const int BUTTON_MAX = 3;
    public const int MIN_AMOUNT = -99;
    public const int FLAG_MAX = 9999;

    public const string FLAG_ICON = "icon_0027";
    public const string TREASURE_ICON = "UI_img_fld_minimap_icon_treasure";
    public const string SCP_ICON = "icon_0377";

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    private static List<int> Range(int first, int last)
    {
        var list = new List<int>();
        for (int i = first; i <= last; i++) list.Add(i);
        return list;
    }

    /// <summary>The labels of an item-list tab, ascending; the equipment tab lists only pieces with a book number.</summary>
    public static List<int> ItemTabLabels(eShopBuyType tab)
    {
        switch (tab)
        {
            case eShopBuyType.Item: return Range(1, (int)ItemLabel.Num - 1);
            case eShopBuyType.Equip:
            {
                var list = new List<int>();
                for (int i = 1; i < (int)EquipLabel.Num; i++)
                {
                    var row = Excel?.GetData((EquipLabel)i);
                    if (row is not null && row.BookID != 0) list.Add(i);
                }
                return list;
            }
            case eShopBuyType.Food: return Range(1, (int)FoodLabel.Num - 1);
            case eShopBuyType.Tool: return Range(1, (int)ToolLabel.Num - 1);
            case eShopBuyType.Recipe: return Range(1, (int)RecipeLabel.Num - 1);
            case eShopBuyType.Rune: return Range(1, (int)RuneLabel.Num - 1);
            default: return new List<int>();
        }
    }

    /// <summary>The inventory kind an item-list tab edits; the recipe tab edits the dish stock.</summary>
    public static ITEM_TYPE KindOf(eShopBuyType tab) => tab switch
    {
        eShopBuyType.Equip => ITEM_TYPE.EQUIP,
        eShopBuyType.Food => ITEM_TYPE.FOOD,
        eShopBuyType.Tool => ITEM_TYPE.TOOL,
        eShopBuyType.Recipe => ITEM_TYPE.COOK,
        eShopBuyType.Rune => ITEM_TYPE.RUNE,
        _ => ITEM_TYPE.ITEM,
    };

    /// <summary>An edit button of the item list on one label: +1, -1, -99, or the holding limit (a tool once).</summary>
    public static void EditItem(eShopBuyType tab, int label, int button)
    {
        if (label <= 0) return;
        var kind = KindOf(tab);
        int amount = button switch
        {
            BUTTON_P1 => 1,
            BUTTON_M1 => -1,
            BUTTON_MIN => MIN_AMOUNT,
            BUTTON_MAX => kind == ITEM_TYPE.TOOL ? 1 : MItem.GetItemHaveMax(kind),
            _ => 0,
        };
        if (amount != 0) MItem.AddItem(kind, label, amount);
    }

    /// <summary>The count a row of the item list shows.</summary>
    public static int ItemCount(eShopBuyType tab, int label)
    {
        switch (tab)
        {
            case eShopBuyType.Item: return MItem.GetInfo((ItemLabel)label).have;
            case eShopBuyType.Equip: return MItem.GetInfo((EquipLabel)label).have;
            case eShopBuyType.Food: return MItem.GetInfo((FoodLabel)label).have;
            case eShopBuyType.Tool: return MItem.GetInfo((ToolLabel)label) ? 1 : 0;
            case eShopBuyType.Recipe:
            {
                var row = Excel?.GetData((RecipeLabel)label);
                // a recipe that makes an ingredient counts that ingredient
                if (row is not null && row.FoodLabel != FoodLabel.NONE) return MItem.GetInfo(row.FoodLabel).have;
                return MItem.GetInfo((RecipeLabel)label).have;
            }
            case eShopBuyType.Rune: return MItem.GetInfo((RuneLabel)label).have;
            default: return 0;
        }
    }

    /// <summary>The flag labels of a flag-list tab: all, or 1-200, 201-400, 401-600, 601-800, 801-999.</summary>
    public static List<int> FlagTabLabels(int type)
    {
        int last = (int)FlagLabel.Num - 1;
        if (type <= 0 || type > 5) return Range(1, last);
        int first = (type - 1) * 200 + 1;
        return Range(first, Math.Min(type == 5 ? 999 : first + 199, last));
    }

    /// <summary>An edit button of the flag list: +1, -1 (no lower bound), 0 or 9999, on the stored flag.</summary>
    public static void EditFlag(FlagLabel label, int button)
    {
        if (label == FlagLabel.NONE) return;
        switch (button)
        {
            case BUTTON_P1: MFunc.SetFlagParam(label, MFunc.GetFlagParam(label) + 1); break;
            case BUTTON_M1: MFunc.SetFlagParam(label, MFunc.GetFlagParam(label) - 1); break;
            case BUTTON_MIN: MFunc.SetFlagParam(label, 0); break;
            case BUTTON_MAX: MFunc.SetFlagParam(label, FLAG_MAX); break;
        }
    }

    /// <summary>The treasure-chest list's buttons: +1 marks the chest opened, -1 closes it; nothing is granted.</summary>
    public static void EditTreasure(TreasureLabel label, int button)
    {
        int i = (int)label;
        if (i <= 0 || i >= GlobalParam.treasureOpenFlag.Length) return;
        if (button == BUTTON_P1) GlobalParam.treasureOpenFlag[i] = true;
        else if (button == BUTTON_M1) GlobalParam.treasureOpenFlag[i] = false;
    }

    /// <summary>The event labels of a script-list tab whose event names a script: all, 1-100, 101-200, 201-300, above 300.</summary>
    public static List<int> ScpTabLabels(int type)
    {
        var list = new List<int>();
        for (int i = 1; i < (int)EventListLabel.Num; i++)
        {
            var row = Excel?.GetData((EventListLabel)i);
            if (row is null || row.SCPFile == ScpLabel.NONE) continue;
            bool inTab = type switch
            {
                1 => i <= 100,
                2 => i > 100 && i <= 200,
                3 => i > 200 && i <= 300,
                4 => i > 300,
                _ => true,
            };
            if (inTab) list.Add(i);
        }
        return list;
    }
}
