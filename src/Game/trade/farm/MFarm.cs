/// <summary>The farm's plots growing by one day and the harvest of the ripe ones into the farm's stock.</summary>
public static class MFarm
{
    public const int FOOD_MAX = 100;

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
}
