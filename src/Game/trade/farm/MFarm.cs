/// <summary>
/// The farm: four fields of six plots, bought with jewels, raised with money, planted one seed at a time, grown
/// and harvested by the day change into the farm's stock, which the player collects into the ingredients.
/// </summary>
public static class MFarm
{
    public const int FOOD_MAX = GlobalDefine.FARM_STOCK_MAX;

    // field t grows the seeds of rows 8t + 1 to 8t + 8
    public const int FIELD_SEED_NUM = 8;

    // plots 3 to 5 of field 0 belong to the device once bought
    private const int DEVICE_PLOT_FIRST = 3;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// Each seeded plot in index order loses a day; a ripe one draws its harvest count by its level, then each food
    /// from the weights of its seed's table for that level, and is emptied.
    /// </summary>
    public static void GrowFarm()
    {
        var seeds = GlobalParam.farmSeed;
        for (int i = 0; i < seeds.Length; i++)
        {
            if (seeds[i] == FarmTableLabel.NONE) continue;
            if (--GlobalParam.farmTime[i] >= 1) continue;
            int lv = GlobalParam.farmLv[i];
            int n = DrawHarvestCount(lv);
            var table = FoodTable(seeds[i], lv);
            for (int k = 0; k < n; k++) DrawFood(table);
            MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_BAR_25, n);
            seeds[i] = FarmTableLabel.NONE;
        }
    }

    /// <summary>How many foods a ripe plot of the level yields: 3 to 6, 2 to 5, 1 to 3, else none.</summary>
    public static int DrawHarvestCount(int lv)
    {
        var random = RandomTableManager.I!;
        return lv switch
        {
            3 => random.GetRange(3, 7),
            2 => random.GetRange(2, 6),
            1 => random.GetRange(1, 4),
            _ => random.GetRange(0, 1),
        };
    }

    private static FarmFood? FoodTable(FarmTableLabel seed, int lv)
    {
        var row = Excel.GetData(seed);
        if (row is null || lv < 1 || lv > row.FarmFoodLv.Length) return null;
        return Excel.GetData(row.FarmFoodLv[lv - 1]);
    }

    // one weighted draw into the farm's stock; a table without weight draws nothing and yields nothing
    private static void DrawFood(FarmFood? table)
    {
        int total = 0;
        if (table is not null) foreach (int w in table.Par) total += w;
        int r = RandomTableManager.I!.GetRange(0, total);
        if (table is null || total <= 0) return;
        for (int e = 0; e < table.Par.Length && e < table.Food.Length; e++)
        {
            int w = table.Par[e];
            if (w == 0) continue;
            if (w > r)
            {
                var stock = GlobalParam.farmFoodList[(int)table.Food[e]];
                stock.have = Math.Clamp(stock.have + 1, 0, FOOD_MAX);
                return;
            }
            r -= w;
        }
    }

    public static int PlotIndex(int field, int plot) => field * GlobalDefine.FARM_EARTH_MAX + plot;

    private static bool IsPlot(int index) => index >= 0 && index < GlobalDefine.FARM_TYPE_MAX * GlobalDefine.FARM_EARTH_MAX;

    public static bool IsLocked(int index) => IsPlot(index) && GlobalParam.farmLv[index] <= 0;

    public static bool IsEmpty(int index) => IsPlot(index) && GlobalParam.farmLv[index] >= 1 && GlobalParam.farmSeed[index] == FarmTableLabel.NONE;

    public static bool IsGrowing(int index) => IsPlot(index) && GlobalParam.farmSeed[index] != FarmTableLabel.NONE;

    /// <summary>The plots of field 0 bought on this device open in whatever game is running; run as a plot board opens.</summary>
    public static void ApplyDeviceWidePlots()
    {
        var bought = GlobalParam.saveSystem.farmFlag;
        for (int k = 0; k < SaveSystem.FARM_FLAG_NUM && k < bought.Length; k++)
        {
            int index = DEVICE_PLOT_FIRST + k;
            if (bought[k] && GlobalParam.farmLv[index] == 0) GlobalParam.farmLv[index] = 1;
        }
    }

    /// <summary>
    /// Buys a locked plot for ten jewels. The plot opens only once the wallet has really taken them; then the
    /// device-wide record and the autosave are written at once, so jewels are never spent for a plot a quit or a
    /// load would take back.
    /// </summary>
    public static eFarmJewelResult UnlockPlot(int index)
    {
        if (!IsLocked(index)) return eFarmJewelResult.NotLocked;
        if (!Vorna_Billing.IsActive(true))
        {
            Log.Error("[MFarm] no jewel wallet: plot " + index + " stays locked");
            return eFarmJewelResult.SpendFailed;
        }
        var wallet = Vorna_Billing.I!;
        int before = wallet.GetPoint();
        GlobalParam.jewel = before;
        if (before < GlobalDefine.FARM_JEWEL_PRICE) return eFarmJewelResult.NotEnough;
        if (!wallet.TrySpend(GlobalDefine.FARM_JEWEL_PRICE, nameof(MFarm)))
        {
            Log.Error($"[MFarm] plot {index} stays locked");
            return eFarmJewelResult.SpendFailed;
        }

        GlobalParam.farmLv[index] = 1;
        int k = index - DEVICE_PLOT_FIRST;
        if (k >= 0 && k < SaveSystem.FARM_FLAG_NUM) GlobalParam.saveSystem.farmFlag[k] = true;
        bool saved = MSaveLoad.SystemSave();
        saved &= MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        if (saved) return eFarmJewelResult.Opened;
        Log.Error($"[MFarm] plot {index} was bought but the save could not be written");
        return eFarmJewelResult.NotSaved;
    }

    /// <summary>The money to raise an empty plot of this level by one: 1000 from level 1, 5000 from level 2, else 0.</summary>
    public static int UpgradePrice(int lv) => lv switch
    {
        1 => GlobalDefine.FARM_LV2_PRICE,
        2 => GlobalDefine.FARM_LV3_PRICE,
        _ => 0,
    };

    /// <summary>An empty plot below the top level can be raised.</summary>
    public static bool CanUpgrade(int index) => IsEmpty(index) && GlobalParam.farmLv[index] < GlobalDefine.FARM_LV_MAX;

    /// <summary>Raises an empty plot by one level for its price; false, with nothing changed, when it cannot be or the money falls short.</summary>
    public static bool UpgradePlot(int index)
    {
        if (!CanUpgrade(index)) return false;
        int price = UpgradePrice(GlobalParam.farmLv[index]);
        if (GlobalParam.mony < price) return false;
        GlobalParam.mony -= price;
        GlobalParam.farmLv[index]++;
        return true;
    }

    /// <summary>Whether the item is a seed that field grows (its farm row lies in 8t + 1 to 8t + 8).</summary>
    public static bool IsFieldSeed(ItemLabel item, int field)
    {
        if (item == ItemLabel.NONE) return false;
        int row = (int)MItem.GetFarmTableLabel(item);
        return row >= field * FIELD_SEED_NUM + 1 && row <= field * FIELD_SEED_NUM + FIELD_SEED_NUM;
    }

    /// <summary>The field's seeds the player holds, in item order.</summary>
    public static List<ItemInfo> GetHaveSeedList(int field)
    {
        var list = new List<ItemInfo>();
        foreach (var info in GlobalParam.itemList)
            if (info.have > 0 && IsFieldSeed(info.label, field)) list.Add(info);
        return list;
    }

    /// <summary>The field's seeds on sale, held or not, in item order: those whose row condition holds.</summary>
    public static List<ItemLabel> GetShopSeedList(int field)
    {
        var list = new List<ItemLabel>();
        for (int i = 0; i < (int)ItemLabel.Num; i++)
            if (IsOnSale((ItemLabel)i, field)) list.Add((ItemLabel)i);
        return list;
    }

    private static bool IsOnSale(ItemLabel item, int field)
    {
        if (!IsFieldSeed(item, field)) return false;
        var row = Excel.GetData(MItem.GetFarmTableLabel(item));
        return row is not null && MFunc.IfFlagParam(row.FlagLabel, row.ComparisonOperationLabel, row.FarmItemFlag);
    }

    /// <summary>A seed on sale can be bought when the money covers its price.</summary>
    public static bool CanBuySeed(ItemLabel item) => GlobalParam.mony >= SeedPrice(item);

    public static int SeedPrice(ItemLabel item) => Excel.GetData(item)?.BuyPrice ?? 0;

    /// <summary>Plants a held seed of the plot's field on an empty plot, using one seed item.</summary>
    public static bool PlantHaveSeed(int index, ItemLabel item)
    {
        if (!CanPlant(index, item) || GlobalParam.itemList[(int)item].have <= 0) return false;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)item, -1);
        Plant(index, item);
        return true;
    }

    /// <summary>Plants a seed on sale for its price in money; no item changes hands.</summary>
    public static bool PlantShopSeed(int index, ItemLabel item)
    {
        if (!CanPlant(index, item) || !IsOnSale(item, index / GlobalDefine.FARM_EARTH_MAX) || !CanBuySeed(item)) return false;
        GlobalParam.mony -= SeedPrice(item);
        Plant(index, item);
        return true;
    }

    private static bool CanPlant(int index, ItemLabel item) => IsEmpty(index) && IsFieldSeed(item, index / GlobalDefine.FARM_EARTH_MAX);

    private static void Plant(int index, ItemLabel item)
    {
        GlobalParam.farmSeed[index] = MItem.GetFarmTableLabel(item);
        GlobalParam.farmTime[index] = GlobalDefine.FARM_SEED_TIME;
    }

    /// <summary>
    /// Moves the farm's stock into the ingredients, each up to its holding cap; what does not fit stays on the
    /// farm. Returns how many were moved in all.
    /// </summary>
    public static int CollectStock()
    {
        int cap = MItem.GetItemHaveMax(ITEM_TYPE.FOOD);
        int total = 0;
        for (int i = 1; i < (int)FoodLabel.Num; i++)
        {
            var stock = GlobalParam.farmFoodList[i];
            if (stock.have <= 0) continue;
            int room = Math.Max(0, cap - GlobalParam.foodList[i].have);
            int moved = Math.Min(stock.have, room);
            if (moved <= 0) continue;
            MItem.AddItem(ITEM_TYPE.FOOD, i, moved, null, out int kept);
            stock.have -= kept;
            total += kept;
        }
        return total;
    }
}
