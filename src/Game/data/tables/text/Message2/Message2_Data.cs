/// <summary>The Message2 table: rows at the position of their label.</summary>
public class Message2_Data : ExcelTableData<Message2, Message2Label>
{
    protected override string AssetName => "Message2_DB";
}
