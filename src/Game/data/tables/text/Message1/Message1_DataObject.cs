/// <summary>The data asset "Message1_DB" of the bundle "exceldb".</summary>
public class Message1_DataObject
{
    public Message1_Data Data = new();
}
