/// <summary>One row of the Food table.</summary>
public class Food : IExcelRow
{
    public FoodLabel FoodLabel;
    public string FoodLabel_string = "";
    public string IconName = "";
    public string FoodName_jp = "";
    public string FoodName_en = "";
    /// <summary>
    /// Refers to a FoodCategory row; the names of the category are stored there.
    /// </summary>
    public FoodCategoryLabel FoodCategoryLabel;
    public int BuyPrice;
    public int SellPrice;
    public string FoodInfo_jp = "";
    public string FoodInfo_en = "";
    /// <summary>
    /// Starts empty, unlike the fixed arrays of other rows, so go by Length and do not assume four
    /// entries; GetEnemy works the same way.
    /// </summary>
    [ExcelArray(4, UpTo = true)]
    public WorldMapLabel[] GetMap = [];
    [ExcelArray(4, UpTo = true)]
    public EnemyLabel[] GetEnemy = [];

    int IExcelRow.LabelValue => (int)FoodLabel;
    string IExcelRow.LabelName => FoodLabel_string;
}
