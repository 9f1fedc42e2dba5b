public partial class ExcelDBController
{
    public void LoadNpc() => LoadTable(ref NpcDataObject, "Npc");

    /// <summary>
    /// A null result can mean an unloaded table; IsLoadNpc tells that case apart.
    /// </summary>
    public Npc? GetData(NpcLabel id) => NpcDataObject?.Data.GetData(id);

    public Npc? GetDataNpc(string label_name, bool load_log) => NpcDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadNpc() => NpcDataObject is not null;
}
