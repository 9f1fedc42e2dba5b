/// <summary>The Equip table: rows at the position of their label.</summary>
public class Equip_Data : ExcelTableData<Equip, EquipLabel>
{
    protected override string AssetName => "Equip_DB";
}
