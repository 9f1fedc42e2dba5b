/// <summary>One row of the Shop table.</summary>
public class Shop : IExcelRow
{
    public ShopLabel ShopLabel;
    public string ShopLabel_string = "";
    public NpcLabel ShopNpc;
    /// <summary>
    /// FlagLabel, ComparisonOperationLabel and ShopSetFlag have the same shape as the flag,
    /// comparison and number in FarmTable and EventObject.
    /// </summary>
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int ShopSetFlag;
    /// <summary>
    /// Each kind of goods has its own label field, so code must look at the field for the kind it
    /// handles.
    /// </summary>
    public ItemLabel SellItem;
    public EquipLabel SellEquip;
    public FoodLabel SellFood;
    public ToolLabel SellTool;
    public RecipeLabel SellRecipe;
    public RuneLabel SellRune;
    public int FoodMax;
    // by season
    [ExcelArray(4)]
    public int[] FoodAdd = new int[4];

    int IExcelRow.LabelValue => (int)ShopLabel;
    string IExcelRow.LabelName => ShopLabel_string;
}
