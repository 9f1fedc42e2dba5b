/// <summary>The Npc table: rows at the position of their label.</summary>
public class Npc_Data : ExcelTableData<Npc, NpcLabel>
{
    protected override string AssetName => "Npc_DB";
}
