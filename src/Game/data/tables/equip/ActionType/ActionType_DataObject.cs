/// <summary>The data asset "ActionType_DB" of the bundle "exceldb".</summary>
public class ActionType_DataObject
{
    public ActionType_Data Data = new();
}
