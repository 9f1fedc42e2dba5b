/// <summary>One row of the SystemData table.</summary>
public class SystemData : IExcelRow
{
    public SystemDataLabel SystemDataLabel;
    public string SystemDataLabel_string = "";
    public string string_data = "";
    public string icon_jp_folder = "";
    public string icon_en_name = "";
    public string icon_en_folder = "";

    /// <summary>
    /// Hands shared table code the label as a plain number, so that code can treat rows of
    /// different tables alike through IExcelRow.
    /// </summary>
    int IExcelRow.LabelValue => (int)SystemDataLabel;
    string IExcelRow.LabelName => SystemDataLabel_string;
}
