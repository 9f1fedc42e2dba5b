/// <summary>One row of the Food table.</summary>
public class Food : IExcelRow
{
    public FoodLabel FoodLabel;
    public string FoodLabel_string = "";
    public string IconName = "";
    public string FoodName_jp = "";
    public string FoodName_en = "";
    public FoodCategoryLabel FoodCategoryLabel;
    public int BuyPrice;
    public int SellPrice;
    public string FoodInfo_jp = "";
    public string FoodInfo_en = "";
    public WorldMapLabel[] GetMap = new WorldMapLabel[4];
    public EnemyLabel[] GetEnemy = new EnemyLabel[4];

    int IExcelRow.LabelValue => (int)FoodLabel;
    string IExcelRow.LabelName => FoodLabel_string;
}
