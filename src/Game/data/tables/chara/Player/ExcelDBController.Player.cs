public partial class ExcelDBController
{
    public void LoadPlayer() => LoadTable(ref PlayerDataObject, "Player");

    /// <summary>
    /// PLAYER_03 is number 3 here, while Equip.EquipLimit counts characters from 0 and keeps the
    /// same one at entry 2.
    /// </summary>
    public Player? GetData(PlayerLabel id) => PlayerDataObject?.Data.GetData(id);

    public Player? GetDataPlayer(string label_name, bool load_log) => PlayerDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadPlayer() => PlayerDataObject is not null;
}
