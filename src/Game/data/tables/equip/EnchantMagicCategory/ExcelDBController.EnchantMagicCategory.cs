public partial class ExcelDBController
{
    public void LoadEnchantMagicCategory() => LoadTable(ref EnchantMagicCategoryDataObject, "EnchantMagicCategory");

    /// <summary>
    /// Accepts the label held in Rune.EnchantMagicCategory. The result can be null, so check it
    /// before reading Duplication, or a table that is not loaded will throw.
    /// </summary>
    public EnchantMagicCategory? GetData(EnchantMagicCategoryLabel id) => EnchantMagicCategoryDataObject?.Data.GetData(id);

    public EnchantMagicCategory? GetDataEnchantMagicCategory(string label_name, bool load_log) => EnchantMagicCategoryDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEnchantMagicCategory() => EnchantMagicCategoryDataObject is not null;
}
