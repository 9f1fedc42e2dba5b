/// <summary>One row of the Recipe table.</summary>
public class Recipe : IExcelRow
{
    public RecipeLabel RecipeLabel;
    public string RecipeLabel_string = "";
    public int SortID_jp;
    public int SortID_en;
    public string IconName = "";
    public string RecipeName_jp = "";
    public string RecipeName_en = "";
    [ExcelArray(2)]
    public RecipeCategoryLabel[] RecipeCategory = new RecipeCategoryLabel[2];
    public ComboCategoryLabel ComboCategory;
    // set: the recipe makes this food instead of a dish
    public FoodLabel FoodLabel;
    [ExcelArray(5)]
    public bool[] HintFlag = new bool[5];
    [ExcelArray(4)]
    public FoodLabel[] Food = new FoodLabel[4];
    public ToolCategoryLabel ToolCategory;
    public int BuyPrice;
    // by quality level: entry level - 1, level 0 reads entry 0 (also Exp)
    [ExcelArray(3)]
    public int[] SellPrice = new int[3];
    [ExcelArray(3)]
    public int[] Exp = new int[3];
    public int Stomach;
    // by season
    [ExcelArray(4)]
    public int[] Popularity = new int[4];
    public int VozePoint;
    // divides the dish's sales count in the business day's weights
    public float TireRegi;
    public EatAbilityLabel EatAbility;
    public SELabel EatSE;
    public FoodLabel HintFood_A;
    public RecipeLabel HintRecipe_A;
    // how the two hint conditions combine; NONE: never hinted
    public LogicalOperationLabel LogicalOperation;
    public FoodLabel HintFood_B;
    public RecipeLabel HintRecipe_B;
    public string RecipeInfo_jp = "";
    public string RecipeInfo_en = "";
    public int VozeFace;
    public string VozeResult_jp = "";
    public string VozeResult_en = "";

    int IExcelRow.LabelValue => (int)RecipeLabel;
    string IExcelRow.LabelName => RecipeLabel_string;
}
