/// <summary>The shops' records: the stock made at a shop's first opening, the buy list's goods and the daily restock.</summary>
public static partial class MShop
{
    private static ExcelDBController Excel => GameSystem.I!.excel;

    /// <summary>
    /// The keeper's record, made and kept on the first opening. Every food the keeper will ever sell gets an entry,
    /// locked rows included, starting at four days of this season's amount within the row's maximum; later openings
    /// only add foods that have no entry yet.
    /// </summary>
    public static ShopInfo SetShopFoodStock(NpcLabel npc)
    {
        var info = MItem.GetInfo(npc);
        bool made = info is null;
        info ??= new ShopInfo { label = npc };
        int season = GlobalParam.season;
        for (int s = 0; s < (int)ShopLabel.Num; s++)
        {
            var row = Excel.GetData((ShopLabel)s);
            if (row is null || row.ShopNpc != npc || row.SellFood == FoodLabel.NONE) continue;
            if (FirstFood(info, row.SellFood) is not null) continue;
            info.foodList.Add(new FoodInfo(row.SellFood) { have = Math.Min(FoodAdd(row, season) * 4, row.FoodMax) });
        }
        if (made) GlobalParam.shopInfoList.Add(info);
        return info;
    }

    /// <summary>
    /// Fills the six goods lists from the keeper's rows whose condition holds, row by row, without merging. The food
    /// tab gets the stock records themselves, so a purchase lowers the saved stock.
    /// </summary>
    public static void SetShopGoodsList(NpcLabel npc)
    {
        GlobalParam.shopItemList.Clear();
        GlobalParam.shopEquipList.Clear();
        GlobalParam.shopToolList.Clear();
        GlobalParam.shopRecipeList.Clear();
        GlobalParam.shopRuneList.Clear();
        GlobalParam.shopFoodList.Clear();
        var info = MItem.GetInfo(npc);
        foreach (var row in OpenRows(npc))
        {
            if (row.SellItem != ItemLabel.NONE) GlobalParam.shopItemList.Add(row.SellItem);
            if (row.SellEquip != EquipLabel.NONE) GlobalParam.shopEquipList.Add(new EquipInfo(row.SellEquip));
            if (row.SellRune != RuneLabel.NONE) GlobalParam.shopRuneList.Add(row.SellRune);
            AddToolRecipe(row);
            if (row.SellFood != FoodLabel.NONE && info is not null && FirstFood(info, row.SellFood) is { } food)
                GlobalParam.shopFoodList.Add(food);
        }
    }

    /// <summary>Rebuilds only the tool and recipe tabs (on a tab change and after a purchase): what is owned or opened leaves.</summary>
    public static void SetShopToolRecipeList(NpcLabel npc)
    {
        GlobalParam.shopToolList.Clear();
        GlobalParam.shopRecipeList.Clear();
        foreach (var row in OpenRows(npc)) AddToolRecipe(row);
    }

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
                if (row.SellFood == FoodLabel.FOOD_62 && !IsOpen(row)) continue;
                var food = FirstFood(info, row.SellFood);
                if (food is null) continue;
                food.have += FoodAdd(row, season);
                if (food.have > row.FoodMax) food.have = row.FoodMax;
            }
        }
    }

    private static IEnumerable<Shop> OpenRows(NpcLabel npc)
    {
        for (int s = 0; s < (int)ShopLabel.Num; s++)
        {
            var row = Excel.GetData((ShopLabel)s);
            if (row is not null && row.ShopNpc == npc && IsOpen(row)) yield return row;
        }
    }

    private static void AddToolRecipe(Shop row)
    {
        if (row.SellTool != ToolLabel.NONE && !GlobalParam.toolList[(int)row.SellTool])
            GlobalParam.shopToolList.Add(row.SellTool);
        if (row.SellRecipe != RecipeLabel.NONE && !MBook.Get(row.SellRecipe, eBookRecipe.OPEN))
            GlobalParam.shopRecipeList.Add(row.SellRecipe);
    }

    private static bool IsOpen(Shop row) => MFunc.IfFlagParam(row.FlagLabel, row.ComparisonOperationLabel, row.ShopSetFlag);

    private static FoodInfo? FirstFood(ShopInfo info, FoodLabel food) => info.foodList.FirstOrDefault(f => f.label == food);

    private static int FoodAdd(Shop row, int season) =>
        row.FoodAdd is { } add && season >= 0 && season < add.Length ? add[season] : 0;
}
