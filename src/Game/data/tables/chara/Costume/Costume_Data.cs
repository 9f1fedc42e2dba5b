/// <summary>The Costume table: rows at the position of their label.</summary>
public class Costume_Data : ExcelTableData<Costume, CostumeLabel>
{
    protected override string AssetName => "Costume_DB";
}
