/// <summary>The data asset "Message5_DB" of the bundle "exceldb".</summary>
public class Message5_DataObject
{
    public Message5_Data Data = new();
}
