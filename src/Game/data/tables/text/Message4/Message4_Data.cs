/// <summary>The Message4 table: rows at the position of their label.</summary>
public class Message4_Data : ExcelTableData<Message4, Message4Label>
{
    protected override string AssetName => "Message4_DB";
}
