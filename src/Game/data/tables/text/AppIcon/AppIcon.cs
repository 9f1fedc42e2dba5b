/// <summary>One row of the AppIcon table.</summary>
public class AppIcon : IExcelRow
{
    public AppIconLabel AppIconLabel;
    public string AppIconLabel_string = "";

    int IExcelRow.LabelValue => (int)AppIconLabel;
    string IExcelRow.LabelName => AppIconLabel_string;
}
