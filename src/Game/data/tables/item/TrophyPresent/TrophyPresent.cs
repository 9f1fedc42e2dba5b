/// <summary>One row of the TrophyPresent table.</summary>
public class TrophyPresent : IExcelRow
{
    public TrophyPresentLabel TrophyPresentLabel;
    public string TrophyPresentLabel_string = "";
    public int TrophyVal;
    public string TrophyText_jp = "";
    public string TrophyText_en = "";
    /// <summary>
    /// From here on each label is followed by its own amount, so the two must be read together:
    /// TrophyFoodNum counts TrophyFood.
    /// </summary>
    public FoodLabel TrophyFood;
    public int TrophyFoodNum;
    public ItemLabel TrophyItem;
    public int TrophyItemNum;
    public ToolLabel TrophyTool;
    public int TrophyToolNum;
    public EquipLabel TrophyEquip;
    public int TrophyEquipNum;
    public RuneLabel TrophyRune;
    public int TrophyRuneNum;
    /// <summary>
    /// Gold and jewels have no label before them; the amount alone describes the gift, and it
    /// starts at 0.
    /// </summary>
    public int TrophyGoldNum;
    public int TrophyJewelNum;

    int IExcelRow.LabelValue => (int)TrophyPresentLabel;
    string IExcelRow.LabelName => TrophyPresentLabel_string;
}
