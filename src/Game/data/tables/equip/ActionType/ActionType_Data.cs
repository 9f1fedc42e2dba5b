/// <summary>The ActionType table: rows at the position of their label.</summary>
public class ActionType_Data : ExcelTableData<ActionType, ActionTypeLabel>
{
    protected override string AssetName => "ActionType_DB";
}
