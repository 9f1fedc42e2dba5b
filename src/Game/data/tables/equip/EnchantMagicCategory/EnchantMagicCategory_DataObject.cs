/// <summary>The data asset "EnchantMagicCategory_DB" of the bundle "exceldb".</summary>
public class EnchantMagicCategory_DataObject
{
    public EnchantMagicCategory_Data Data = new();
}
