/// <summary>The stock list's rows: each ingredient the farm holds, red once it would fill the ingredient's cap.</summary>
public class Farm_StockListObject_List : UIScrollListBase
{
    /// <summary>
    /// Holds the farm's own stock entries, not copies. A row number is only a position here, so the
    /// food is found through the entry's label.
    /// </summary>
    public List<FoodInfo> foodList = new();

    public void Init()
    {
        // Built first, because the scroll list is set up with the resulting count.
        CreateFoodList();
        InitSystem(foodList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        UpdateCall();
    }

    public void CreateFoodList()
    {
        foodList.Clear();
        foreach (var food in GlobalParam.farmFoodList)
            if (food is not null && food.have != 0) foodList.Add(food);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<WorldMapPointInfo_ListItem>();
        if (!row.IsAlive()) return;
        if (itemCount < 0 || itemCount >= foodList.Count)
        {
            obj.SetActive(false);
            return;
        }
        // Needed because a row object hidden for an out-of-range index may be used again for a
        // real one.
        obj.SetActive(true);
        var stock = foodList[itemCount];
        var food = GameSystem.I!.excel.GetData(stock.label);
        row!.SetIcon(food?.IconName ?? "");
        if (row.nameText.IsAlive()) MItem.SetName(row.nameText!, stock.label, GlobalDefine.FCOLOR_DEFAULT, false);
        int held = GlobalParam.foodList[(int)stock.label].have;
        // Reaching the cap exactly already counts: if the cap were 99, holding 95 with 4 in stock
        // shows red although CollectStock would move all 4.
        bool full = held + stock.have >= MItem.GetItemHaveMax(ITEM_TYPE.FOOD);
        row.SetNum(stock.have.ToString(System.Globalization.CultureInfo.InvariantCulture), full ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE);
    }
}
