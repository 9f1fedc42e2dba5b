/// <summary>One row of the Rune table.</summary>
public class Rune : IExcelRow
{
    /// <summary>
    /// Equip.EnchantMagicAbility, Enemy.DropRune and Enemy.StealRune refer to a rune by this
    /// number, so renumbering rows redirects them.
    /// </summary>
    public RuneLabel RuneLabel;
    public string RuneLabel_string = "";
    public string IconName = "";
    public string RuneName_jp = "";
    public string RuneName_en = "";
    public string EnchantMagicAbilityName_jp = "";
    public string EnchantMagicAbilityName_en = "";
    public int Rare;
    public EnchantMagicCategoryLabel EnchantMagicCategory;
    public int BuildPrice;
    public int BuyPrice;
    public int SellPrice;
    public float PriceBonus;
    public int ValA;
    public int ValB;
    /// <summary>
    /// Separate from the flag of the same name on the rune's category row; changing one leaves the
    /// other as it was.
    /// </summary>
    public bool Duplication;
    // entry c - 1 for equipment category c
    [ExcelArray(12)]
    public bool[] EnchantParts = new bool[12];
    public string RuneInfo_jp = "";
    public string RuneInfo_en = "";

    int IExcelRow.LabelValue => (int)RuneLabel;
    string IExcelRow.LabelName => RuneLabel_string;
}
