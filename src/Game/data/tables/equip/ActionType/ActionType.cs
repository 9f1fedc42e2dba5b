/// <summary>One row of the ActionType table.</summary>
public class ActionType : IExcelRow
{
    public ActionTypeLabel ActionTypeLabel;
    public string ActionTypeLabel_string = "";
    public string ActionTypeName_jp = "";
    public string ActionTypeName_en = "";

    /// <summary>
    /// ACTION_TYPE_08 gives 8, which is also the position of its row; inserting a label earlier
    /// would shift both.
    /// </summary>
    int IExcelRow.LabelValue => (int)ActionTypeLabel;
    string IExcelRow.LabelName => ActionTypeLabel_string;
}
