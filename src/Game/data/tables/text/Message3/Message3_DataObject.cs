/// <summary>The data asset "Message3_DB" of the bundle "exceldb".</summary>
public class Message3_DataObject
{
    public Message3_Data Data = new();
}
