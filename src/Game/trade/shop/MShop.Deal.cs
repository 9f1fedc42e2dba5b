/// <summary>The deals of the shops: prices, how many may be bought or sold, and the purchase and sale themselves.</summary>
public static partial class MShop
{
    // ---- buying for gold ----

    /// <summary>The good's buying price; 0 for an entry that does not exist or a missing row.</summary>
    public static int GetBuyPrice(eShopBuyType type, int index)
    {
        switch (type)
        {
            case eShopBuyType.Item:
                return Label(GlobalParam.shopItemList, index) is { } item ? Excel.GetData(item)?.BuyPrice ?? 0 : 0;
            case eShopBuyType.Equip:
                return At(GlobalParam.shopEquipList, index) is { } equip ? Excel.GetData(equip.label)?.BuyPrice ?? 0 : 0;
            case eShopBuyType.Food:
                return At(GlobalParam.shopFoodList, index) is { } food ? Excel.GetData(food.label)?.BuyPrice ?? 0 : 0;
            case eShopBuyType.Tool:
                return Label(GlobalParam.shopToolList, index) is { } tool ? Excel.GetData(tool)?.BuyPrice ?? 0 : 0;
            case eShopBuyType.Recipe:
                return Label(GlobalParam.shopRecipeList, index) is { } recipe ? Excel.GetData(recipe)?.BuyPrice ?? 0 : 0;
            case eShopBuyType.Rune:
                return Label(GlobalParam.shopRuneList, index) is { } rune ? Excel.GetData(rune)?.BuyPrice ?? 0 : 0;
            default:
                return 0;
        }
    }

    /// <summary>How many of the good the player holds now (the stack equal to the good for equipment; 0 for tools and recipes).</summary>
    public static int GetBuyHave(eShopBuyType type, int index) => type switch
    {
        eShopBuyType.Item => Label(GlobalParam.shopItemList, index) is { } item ? MItem.GetInfo(item).have : 0,
        eShopBuyType.Equip => At(GlobalParam.shopEquipList, index) is { } equip ? MItem.GetInfo(equip).have : 0,
        eShopBuyType.Food => At(GlobalParam.shopFoodList, index) is { } food ? MItem.GetInfo(food.label).have : 0,
        eShopBuyType.Rune => Label(GlobalParam.shopRuneList, index) is { } rune ? MItem.GetInfo(rune).have : 0,
        _ => 0,
    };

    /// <summary>What the keeper can still sell of the food entry; 0 for any other tab.</summary>
    public static int GetShopStock(eShopBuyType type, int index) =>
        type == eShopBuyType.Food && At(GlobalParam.shopFoodList, index) is { } food ? food.have : 0;

    /// <summary>
    /// The most the player may buy: what the gold pays for, within the room left under the holding cap and, for a
    /// food, the keeper's stock; a tool or recipe is one at most. A price of 0 gives 0.
    /// </summary>
    public static int GetBuyMax(eShopBuyType type, int index)
    {
        if (!Exists(type, index)) return 0;
        int a = MMath.Div(GlobalParam.mony, GetBuyPrice(type, index));
        int have = GetBuyHave(type, index);
        return type switch
        {
            eShopBuyType.Item => Math.Min(a, MItem.GetItemHaveMax(ITEM_TYPE.ITEM) - have),
            eShopBuyType.Equip => Math.Min(a, MItem.GetItemHaveMax(ITEM_TYPE.EQUIP) - have),
            eShopBuyType.Food => Math.Min(Math.Min(a, MItem.GetItemHaveMax(ITEM_TYPE.FOOD) - have), GetShopStock(type, index)),
            eShopBuyType.Tool or eShopBuyType.Recipe => a <= 0 ? a : 1,
            eShopBuyType.Rune => Math.Min(a, MItem.GetItemHaveMax(ITEM_TYPE.RUNE) - have),
            _ => 0,
        };
    }

    /// <summary>Whether a second tap on the row opens the picker: room under the cap, stock left for a food, and the gold for one.</summary>
    public static bool IsBuyable(eShopBuyType type, int index)
    {
        if (!Exists(type, index)) return false;
        bool gold = GlobalParam.mony >= GetBuyPrice(type, index);
        int have = GetBuyHave(type, index);
        return type switch
        {
            eShopBuyType.Item => have < MItem.GetItemHaveMax(ITEM_TYPE.ITEM) && gold,
            eShopBuyType.Equip => have < MItem.GetItemHaveMax(ITEM_TYPE.EQUIP) && gold,
            eShopBuyType.Food => GetShopStock(type, index) > 0 && have < MItem.GetItemHaveMax(ITEM_TYPE.FOOD) && gold,
            eShopBuyType.Tool or eShopBuyType.Recipe => gold,
            eShopBuyType.Rune => have < MItem.GetItemHaveMax(ITEM_TYPE.RUNE) && gold,
            _ => false,
        };
    }

    /// <summary>
    /// How many more of a thing the player's stock takes, read from the stock itself and not from a picker's maximum:
    /// the room under the holding cap (for equipment, of the stack equal to <paramref name="equip"/>, else of the copy
    /// without runes), none for equipment without a book number, one for a tool or recipe not owned yet.
    /// </summary>
    public static int GetRoom(ITEM_TYPE type, int id, EquipInfo? equip = null)
    {
        switch (type)
        {
            case ITEM_TYPE.ITEM:
                return Valid(id, (int)ItemLabel.Num) ? Math.Max(0, MItem.GetItemHaveMax(type) - MItem.GetInfo((ItemLabel)id).have) : 0;
            case ITEM_TYPE.EQUIP:
            {
                if (!Valid(id, (int)EquipLabel.Num) || (Excel.GetData((EquipLabel)id)?.BookID ?? 0) == 0) return 0;
                var stack = equip is not null ? MItem.GetInfo(equip) : MItem.GetInfo((EquipLabel)id);
                int have = stack.label == (EquipLabel)id ? stack.have : 0;
                return Math.Max(0, MItem.GetItemHaveMax(type) - have);
            }
            case ITEM_TYPE.FOOD:
                return Valid(id, (int)FoodLabel.Num) ? Math.Max(0, MItem.GetItemHaveMax(type) - MItem.GetInfo((FoodLabel)id).have) : 0;
            case ITEM_TYPE.RUNE:
                return Valid(id, (int)RuneLabel.Num) ? Math.Max(0, MItem.GetItemHaveMax(type) - MItem.GetInfo((RuneLabel)id).have) : 0;
            case ITEM_TYPE.TOOL:
                return Valid(id, (int)ToolLabel.Num) && !MItem.GetInfo((ToolLabel)id) ? 1 : 0;
            case ITEM_TYPE.RECIPE:
                return Valid(id, (int)RecipeLabel.Num) && !MBook.Get((RecipeLabel)id, eBookRecipe.OPEN) ? 1 : 0;
            default:
                return 0;
        }
    }

    /// <summary>
    /// Buys <paramref name="num"/> of the good: the goods added, the price taken and, for a food, the keeper's stock
    /// lowered. A purchase the stock could not take whole (more than the room left under the cap, a tool or recipe
    /// already owned, equipment without a book number), one the gold does not cover or one the keeper has not the
    /// stock for is refused with a log line and nothing changes, so the gold taken always pays for exactly what was
    /// added. False when nothing was bought.
    /// </summary>
    public static bool Buy(eShopBuyType type, int index, int num)
    {
        if (num <= 0 || !Exists(type, index)) return false;
        int price = GetBuyPrice(type, index);
        long total = (long)num * price;
        if (total > GlobalParam.mony)
        {
            Log.Error($"[MShop] Buy {type} {index}: {num} at {price} costs more than the {GlobalParam.mony} gold held; nothing bought");
            return false;
        }
        // the stock refuses a piece without a book number, so the gold would buy nothing
        if (type == eShopBuyType.Equip && (Excel.GetData(GlobalParam.shopEquipList[index].label)?.BookID ?? 0) == 0)
        {
            Log.Error($"[MShop] Buy Equip {GlobalParam.shopEquipList[index].label}: BookID 0, the stock would not take it; no gold taken");
            return false;
        }
        if (!Fits(type, index, num)) return false;
        switch (type)
        {
            case eShopBuyType.Item:
                MItem.AddItem(ITEM_TYPE.ITEM, (int)GlobalParam.shopItemList[index], num);
                break;
            case eShopBuyType.Equip:
            {
                var equip = GlobalParam.shopEquipList[index];
                MItem.AddItem(ITEM_TYPE.EQUIP, (int)equip.label, num, equip);
                break;
            }
            case eShopBuyType.Food:
            {
                var stock = GlobalParam.shopFoodList[index];
                if (num > stock.have)
                {
                    Log.Error($"[MShop] Buy Food {stock.label}: {num} asked, the keeper has {stock.have}; nothing bought");
                    return false;
                }
                MItem.AddItem(ITEM_TYPE.FOOD, (int)stock.label, num);
                stock.have -= num;
                break;
            }
            case eShopBuyType.Tool:
                MItem.AddItem(ITEM_TYPE.TOOL, (int)GlobalParam.shopToolList[index], num);
                break;
            case eShopBuyType.Recipe:
                MItem.AddItem(ITEM_TYPE.RECIPE, (int)GlobalParam.shopRecipeList[index], num);
                break;
            case eShopBuyType.Rune:
                MItem.AddItem(ITEM_TYPE.RUNE, (int)GlobalParam.shopRuneList[index], num);
                break;
            default:
                return false;
        }
        GlobalParam.mony -= (int)total;
        return true;
    }

    // whatever maximum the screen asked with, only what the stock takes whole is paid for
    private static bool Fits(eShopBuyType type, int index, int num)
    {
        int room = type switch
        {
            eShopBuyType.Item => GetRoom(ITEM_TYPE.ITEM, (int)GlobalParam.shopItemList[index]),
            eShopBuyType.Equip => GetRoom(ITEM_TYPE.EQUIP, (int)GlobalParam.shopEquipList[index].label, GlobalParam.shopEquipList[index]),
            eShopBuyType.Food => GetRoom(ITEM_TYPE.FOOD, (int)GlobalParam.shopFoodList[index].label),
            eShopBuyType.Tool => GetRoom(ITEM_TYPE.TOOL, (int)GlobalParam.shopToolList[index]),
            eShopBuyType.Recipe => GetRoom(ITEM_TYPE.RECIPE, (int)GlobalParam.shopRecipeList[index]),
            eShopBuyType.Rune => GetRoom(ITEM_TYPE.RUNE, (int)GlobalParam.shopRuneList[index]),
            _ => 0,
        };
        if (num <= room) return true;
        Log.Error($"[MShop] Buy {type} {index}: {num} asked, the stock takes {room} more; nothing bought");
        return false;
    }

    private static bool Exists(eShopBuyType type, int index) => index >= 0 && index < GetTypeNum(type);

    /// <summary>The length of a buy tab's list.</summary>
    public static int GetTypeNum(eShopBuyType type) => type switch
    {
        eShopBuyType.Item => GlobalParam.shopItemList.Count,
        eShopBuyType.Equip => GlobalParam.shopEquipList.Count,
        eShopBuyType.Food => GlobalParam.shopFoodList.Count,
        eShopBuyType.Tool => GlobalParam.shopToolList.Count,
        eShopBuyType.Recipe => GlobalParam.shopRecipeList.Count,
        eShopBuyType.Rune => GlobalParam.shopRuneList.Count,
        _ => 0,
    };

    /// <summary>Whether some joined character may wear the piece.</summary>
    public static bool CanAnyoneWear(EquipInfo? equip)
    {
        var row = equip is null ? null : Excel.GetData(equip.label);
        if (row?.EquipLimit is not { } limit) return false;
        for (int p = 1; p < GlobalParam.playerInfo.Length; p++)
        {
            if (p - 1 >= limit.Length) break;
            if (GlobalParam.playerInfo[p]?.saveParam is { partyFlag: true } && limit[p - 1]) return true;
        }
        return false;
    }

    // ---- selling for gold ----

    /// <summary>
    /// Fills the four goods lists from the inventory: what is held and has a buying price, in label order (equipment in
    /// stock order, the records themselves).
    /// </summary>
    public static void SetShopSellList()
    {
        GlobalParam.shopItemList.Clear();
        GlobalParam.shopEquipList.Clear();
        GlobalParam.shopFoodList.Clear();
        GlobalParam.shopRuneList.Clear();
        foreach (var item in GlobalParam.itemList)
            if (item.have > 0 && (Excel.GetData(item.label)?.BuyPrice ?? 0) != 0) GlobalParam.shopItemList.Add(item.label);
        foreach (var equip in GlobalParam.equipList)
            if (equip.have > 0 && (Excel.GetData(equip.label)?.BuyPrice ?? 0) != 0) GlobalParam.shopEquipList.Add(equip);
        foreach (var rune in GlobalParam.runeList)
            if (rune.have > 0 && (Excel.GetData(rune.label)?.BuyPrice ?? 0) != 0) GlobalParam.shopRuneList.Add(rune.label);
        foreach (var food in GlobalParam.foodList)
            if (food.have > 0 && (Excel.GetData(food.label)?.BuyPrice ?? 0) != 0) GlobalParam.shopFoodList.Add(food);
    }

    /// <summary>A piece's selling price, raised by each rune set into it (its bonus in single precision, truncated).</summary>
    public static int GetSellPrice(EquipInfo equip)
    {
        int unit = Excel.GetData(equip.label)?.SellPrice ?? 0;
        unit = RuneBonus(equip.magic1, unit);
        return RuneBonus(equip.magic2, unit);
    }

    private static int RuneBonus(RuneLabel rune, int unit)
    {
        if (rune == RuneLabel.NONE) return unit;
        float bonus = Excel.GetData(rune)?.PriceBonus ?? 1f;
        return (int)(bonus * (float)unit);
    }

    // the sell tabs read the same goods lists as the buy tabs of those kinds
    private static eShopBuyType ListOf(eShopSellType type) => type switch
    {
        eShopSellType.Item => eShopBuyType.Item,
        eShopSellType.Equip => eShopBuyType.Equip,
        eShopSellType.Food => eShopBuyType.Food,
        eShopSellType.Rune => eShopBuyType.Rune,
        _ => eShopBuyType.Max,
    };

    /// <summary>The length of a sell tab's list.</summary>
    public static int GetSellTypeNum(eShopSellType type) => GetTypeNum(ListOf(type));

    public static int GetSellPrice(eShopSellType type, int index) => type switch
    {
        eShopSellType.Item => Label(GlobalParam.shopItemList, index) is { } item ? Excel.GetData(item)?.SellPrice ?? 0 : 0,
        eShopSellType.Equip => At(GlobalParam.shopEquipList, index) is { } equip ? GetSellPrice(equip) : 0,
        eShopSellType.Food => At(GlobalParam.shopFoodList, index) is { } food ? Excel.GetData(food.label)?.SellPrice ?? 0 : 0,
        eShopSellType.Rune => Label(GlobalParam.shopRuneList, index) is { } rune ? Excel.GetData(rune)?.SellPrice ?? 0 : 0,
        _ => 0,
    };

    public static int GetSellHave(eShopSellType type, int index) => GetBuyHave(ListOf(type), index);

    /// <summary>All that is held, for equipment only the copies no party member wears.</summary>
    public static int GetSellMax(eShopSellType type, int index)
    {
        int have = GetSellHave(type, index);
        if (type == eShopSellType.Equip && At(GlobalParam.shopEquipList, index) is { } equip) return have - MItem.GetEquipNum(equip);
        return have;
    }

    /// <summary>Sells <paramref name="num"/> of the good, the gold capped at its maximum; more than may be sold is refused. False when nothing was sold.</summary>
    public static bool Sell(eShopSellType type, int index, int num)
    {
        if (num <= 0) return false;
        int max = GetSellMax(type, index);
        if (num > max)
        {
            Log.Error($"[MShop] Sell {type} {index}: {num} asked, {max} may be sold; nothing sold");
            return false;
        }
        int unit = GetSellPrice(type, index);
        switch (type)
        {
            case eShopSellType.Item:
                MItem.AddItem(ITEM_TYPE.ITEM, (int)GlobalParam.shopItemList[index], -num);
                break;
            case eShopSellType.Equip:
            {
                var equip = GlobalParam.shopEquipList[index];
                MItem.AddItem(ITEM_TYPE.EQUIP, (int)equip.label, -num, equip);
                break;
            }
            case eShopSellType.Food:
                MItem.AddItem(ITEM_TYPE.FOOD, (int)GlobalParam.shopFoodList[index].label, -num);
                break;
            case eShopSellType.Rune:
                MItem.AddItem(ITEM_TYPE.RUNE, (int)GlobalParam.shopRuneList[index], -num);
                break;
            default:
                return false;
        }
        long mony = GlobalParam.mony + (long)num * unit;
        GlobalParam.mony = (int)Math.Min(mony, GlobalDefine.MONY_MAX);
        return true;
    }

    // ---- buying for jewels ----

    /// <summary>
    /// The most the jewels buy of a jewel-shop row, within the room left under the cap; a tool is one at most.
    /// <paramref name="have"/> is the count held (for equipment the copy without runes).
    /// </summary>
    public static int GetJewelMax(eJewelBuyType type, BillingShop? row, out int have)
    {
        have = 0;
        if (row is null) return 0;
        int j = MMath.Div(GlobalParam.jewel, row.Jewel);
        switch (type)
        {
            case eJewelBuyType.Item:
                have = Valid(row.BillingID, (int)ItemLabel.Num) ? MItem.GetInfo((ItemLabel)row.BillingID).have : 0;
                return Math.Min(j, MItem.GetItemHaveMax(ITEM_TYPE.ITEM) - have);
            case eJewelBuyType.Equip:
                have = Valid(row.BillingID, (int)EquipLabel.Num) ? MItem.GetInfo((EquipLabel)row.BillingID).have : 0;
                return Math.Min(j, MItem.GetItemHaveMax(ITEM_TYPE.EQUIP) - have);
            case eJewelBuyType.Tool:
                return j <= 0 ? j : 1;
            case eJewelBuyType.Rune:
                have = Valid(row.BillingID, (int)RuneLabel.Num) ? MItem.GetInfo((RuneLabel)row.BillingID).have : 0;
                return Math.Min(j, MItem.GetItemHaveMax(ITEM_TYPE.RUNE) - have);
            default:
                return 0;
        }
    }

    private static bool Valid(int id, int num) => id > 0 && id < num;

    private static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    private static T? Label<T>(List<T> list, int index) where T : struct => index >= 0 && index < list.Count ? list[index] : null;
}
