/// <summary>One row of the Item table.</summary>
public class Item : IExcelRow
{
    public ItemLabel ItemLabel;
    public string ItemLabel_string = "";
    public string IconName = "";
    public string ItemName_jp = "";
    public string ItemName_en = "";
    public int SkillUseType;
    public int SkillHitType;
    public int BuffType;
    public int Target;
    public int Elemental;
    public ActionTypeLabel ActionType;
    public RangeLabel Range;
    /// <summary>
    /// Held as text, unlike the numeric fields around it, so it must be parsed before any
    /// arithmetic; a new row holds an empty string, not 0.
    /// </summary>
    public string Power = "";
    // read by the rule that handles the item (percent restored, points added, fullness change ...)
    public int ValA;
    public int ValB;
    public int BuyPrice;
    public int SellPrice;
    public int Jewel;
    /// <summary>
    /// EffectTarget, EffectFunc, DamageTime and WaitTime all have three entries, so an index from 0
    /// to 2 is in range for all four. Changing the size of one means checking code that walks them
    /// together.
    /// </summary>
    [ExcelArray(3)]
    public int[] EffectTarget = new int[3];
    [ExcelArray(3)]
    public EffectLabel[] EffectFunc = new EffectLabel[3];
    [ExcelArray(3)]
    public float[] DamageTime = new float[3];
    [ExcelArray(3)]
    public float[] WaitTime = new float[3];
    public int Motion;
    public string ItemInfo_jp = "";
    public string ItemInfo_en = "";

    int IExcelRow.LabelValue => (int)ItemLabel;
    string IExcelRow.LabelName => ItemLabel_string;
}
