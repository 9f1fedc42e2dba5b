/// <summary>One row of the SystemString table.</summary>
public class SystemString : IExcelRow
{
    public SystemStringLabel SystemStringLabel;
    public string SystemStringLabel_string = "";
    public string text_jp = "";
    public string text_en = "";

    /// <summary>
    /// The cast gives the enum's own value, so renumbering SystemStringLabel changes what this
    /// returns for the same row.
    /// </summary>
    int IExcelRow.LabelValue => (int)SystemStringLabel;
    string IExcelRow.LabelName => SystemStringLabel_string;
}
