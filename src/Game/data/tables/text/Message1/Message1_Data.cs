/// <summary>The Message1 table: rows at the position of their label.</summary>
public class Message1_Data : ExcelTableData<Message1, Message1Label>
{
    protected override string AssetName => "Message1_DB";
}
