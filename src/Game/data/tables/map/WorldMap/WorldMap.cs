/// <summary>One row of the WorldMap table.</summary>
public class WorldMap : IExcelRow
{
    public WorldMapLabel WorldMapLabel;
    public string WorldMapLabel_string = "";

    int IExcelRow.LabelValue => (int)WorldMapLabel;
    string IExcelRow.LabelName => WorldMapLabel_string;
}
