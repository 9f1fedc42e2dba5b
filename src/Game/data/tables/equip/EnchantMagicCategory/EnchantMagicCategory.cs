/// <summary>One row of the EnchantMagicCategory table.</summary>
public class EnchantMagicCategory : IExcelRow
{
    public EnchantMagicCategoryLabel EnchantMagicCategoryLabel;
    public string EnchantMagicCategoryLabel_string = "";
    /// <summary>
    /// Rune has a flag of the same name; a rune reaches this one through its EnchantMagicCategory
    /// label.
    /// </summary>
    public bool Duplication;

    int IExcelRow.LabelValue => (int)EnchantMagicCategoryLabel;
    string IExcelRow.LabelName => EnchantMagicCategoryLabel_string;
}
