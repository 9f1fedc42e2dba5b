/// <summary>The data asset "Message4_DB" of the bundle "exceldb".</summary>
public class Message4_DataObject
{
    public Message4_Data Data = new();
}
