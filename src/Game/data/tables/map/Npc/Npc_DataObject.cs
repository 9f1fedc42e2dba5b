/// <summary>The data asset "Npc_DB" of the bundle "exceldb".</summary>
public class Npc_DataObject
{
    public Npc_Data Data = new();
}
