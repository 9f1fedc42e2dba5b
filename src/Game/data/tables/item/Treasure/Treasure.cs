/// <summary>One row of the Treasure table.</summary>
public class Treasure : IExcelRow
{
    public TreasureLabel TreasureLabel;
    public string TreasureLabel_string = "";
    /// <summary>
    /// One label field per kind of content, the same six kinds as in Shop. Unlike TrophyPresent,
    /// there is no amount beside them.
    /// </summary>
    public ItemLabel TreasureItem;
    public EquipLabel TreasureEquip;
    public FoodLabel TreasureFood;
    public ToolLabel TreasureTool;
    public RecipeLabel TreasureRecipe;
    public RuneLabel TreasureRune;

    int IExcelRow.LabelValue => (int)TreasureLabel;
    string IExcelRow.LabelName => TreasureLabel_string;
}
