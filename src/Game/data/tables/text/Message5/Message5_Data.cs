/// <summary>The Message5 table: rows at the position of their label.</summary>
public class Message5_Data : ExcelTableData<Message5, Message5Label>
{
    protected override string AssetName => "Message5_DB";
}
