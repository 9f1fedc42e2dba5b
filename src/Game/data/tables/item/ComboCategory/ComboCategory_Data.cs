/// <summary>The ComboCategory table: rows at the position of their label.</summary>
public class ComboCategory_Data : ExcelTableData<ComboCategory, ComboCategoryLabel>
{
    protected override string AssetName => "ComboCategory_DB";
}
