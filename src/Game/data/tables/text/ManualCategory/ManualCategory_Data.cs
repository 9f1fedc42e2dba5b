/// <summary>The ManualCategory table: rows at the position of their label.</summary>
public class ManualCategory_Data : ExcelTableData<ManualCategory, ManualCategoryLabel>
{
    protected override string AssetName => "ManualCategory_DB";
}
