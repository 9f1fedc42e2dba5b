/// <summary>The shops' food stock that the day change tops up.</summary>
public static class MShop
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// Every visited shop keeper gets each of his food rows' seasonal amount, capped at the row's maximum. Two rows
    /// of one keeper for the same food both apply. Only the special food's row is held back by its flag.
    /// </summary>
    public static void RestockFood()
    {
        int season = GlobalParam.season;
        for (int npc = 1; npc < (int)NpcLabel.Num; npc++)
        {
            var info = MItem.GetInfo((NpcLabel)npc);
            if (info is null) continue;
            for (int s = 0; s < (int)ShopLabel.Num; s++)
            {
                var row = Excel.GetData((ShopLabel)s);
                if (row is null || row.ShopNpc != (NpcLabel)npc || row.SellFood == FoodLabel.NONE) continue;
                if (row.SellFood == FoodLabel.FOOD_62
                    && !MFunc.IfFlagParam(row.FlagLabel, row.ComparisonOperationLabel, row.ShopSetFlag)) continue;
                var food = info.foodList.FirstOrDefault(f => f.label == row.SellFood);
                if (food is null) continue;
                int add = season >= 0 && season < row.FoodAdd.Length ? row.FoodAdd[season] : 0;
                food.have += add;
                if (food.have > row.FoodMax) food.have = row.FoodMax;
            }
        }
    }
}
