/// <summary>The EnchantMagicCategory table: rows at the position of their label.</summary>
public class EnchantMagicCategory_Data : ExcelTableData<EnchantMagicCategory, EnchantMagicCategoryLabel>
{
    protected override string AssetName => "EnchantMagicCategory_DB";
}
