/// <summary>The Message3 table: rows at the position of their label.</summary>
public class Message3_Data : ExcelTableData<Message3, Message3Label>
{
    protected override string AssetName => "Message3_DB";
}
