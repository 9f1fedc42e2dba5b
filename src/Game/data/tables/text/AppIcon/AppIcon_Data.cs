/// <summary>The AppIcon table: rows at the position of their label.</summary>
public class AppIcon_Data : ExcelTableData<AppIcon, AppIconLabel>
{
    protected override string AssetName => "AppIcon_DB";
}
