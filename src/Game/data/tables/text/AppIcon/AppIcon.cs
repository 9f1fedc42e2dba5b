/// <summary>One row of the AppIcon table.</summary>
public class AppIcon : IExcelRow
{
    public AppIconLabel AppIconLabel;
    public string AppIconLabel_string = "";
    public int IconSize;
    public string IconName_jp = "";
    public string IconName_en = "";
    public string FigFrontName = "";
    public string FigBgName = "";
    public string FolderName = "";

    /// <summary>
    /// The cast reads the field, not the enum type of the same name: ANDROIDE_ICON_06 gives 6, one
    /// below Num at 7.
    /// </summary>
    int IExcelRow.LabelValue => (int)AppIconLabel;
    string IExcelRow.LabelName => AppIconLabel_string;
}
