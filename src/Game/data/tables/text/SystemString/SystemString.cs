/// <summary>One row of the SystemString table.</summary>
public class SystemString : IExcelRow
{
    public SystemStringLabel SystemStringLabel;
    public string SystemStringLabel_string = "";

    int IExcelRow.LabelValue => (int)SystemStringLabel;
    string IExcelRow.LabelName => SystemStringLabel_string;
}
