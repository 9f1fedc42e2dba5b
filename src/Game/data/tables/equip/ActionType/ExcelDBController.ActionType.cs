public partial class ExcelDBController
{
    public void LoadActionType() => LoadTable(ref ActionTypeDataObject, "ActionType");

    public ActionType? GetData(ActionTypeLabel id) => ActionTypeDataObject?.Data.GetData(id);

    public ActionType? GetDataActionType(string label_name, bool load_log) => ActionTypeDataObject?.Data.GetData(label_name, load_log);

    /// <summary>
    /// Tests only that the data object exists, not that its table has rows, so a lookup may still
    /// find nothing.
    /// </summary>
    public bool IsLoadActionType() => ActionTypeDataObject is not null;
}
