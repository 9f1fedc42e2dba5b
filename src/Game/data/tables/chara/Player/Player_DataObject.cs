/// <summary>The data asset "Player_DB" of the bundle "exceldb".</summary>
public class Player_DataObject
{
    public Player_Data Data = new();
}
