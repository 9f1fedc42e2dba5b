public partial class ExcelDBController
{
    public void LoadScp() => LoadTable(ref ScpDataObject, "Scp");

    /// <summary>
    /// Takes the value held in Npc.SCPFile; the row found carries the FilePath of that entry.
    /// </summary>
    public Scp? GetData(ScpLabel id) => ScpDataObject?.Data.GetData(id);

    public Scp? GetDataScp(string label_name, bool load_log) => ScpDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadScp() => ScpDataObject is not null;
}
