/// <summary>The data asset "Message2_DB" of the bundle "exceldb".</summary>
public class Message2_DataObject
{
    public Message2_Data Data = new();
}
