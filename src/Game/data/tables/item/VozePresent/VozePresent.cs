/// <summary>One row of the VozePresent table.</summary>
public class VozePresent : IExcelRow
{
    public VozePresentLabel VozePresentLabel;
    public string VozePresentLabel_string = "";
    /// <summary>
    /// Each label is paired with the amount that follows it. In a new row the item, tool and food
    /// labels are NONE and the amounts are 0.
    /// </summary>
    public ItemLabel VozeItem;
    public int VozeItemNum;
    public ToolLabel VozeTool;
    public int VozeToolNum;
    public EquipLabel VozeEquip;
    public int VozeEquipNum;
    public FoodLabel VozeFood;
    public int VozeFoodNum;
    public RuneLabel VozeRune;
    public int VozeRuneNum;

    int IExcelRow.LabelValue => (int)VozePresentLabel;
    string IExcelRow.LabelName => VozePresentLabel_string;
}
