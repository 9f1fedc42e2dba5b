/// <summary>One row of the SystemData table.</summary>
public class SystemData : IExcelRow
{
    public SystemDataLabel SystemDataLabel;
    public string SystemDataLabel_string = "";

    int IExcelRow.LabelValue => (int)SystemDataLabel;
    string IExcelRow.LabelName => SystemDataLabel_string;
}
