/// <summary>One row of the FishingPoint table.</summary>
public class FishingPoint : IExcelRow
{
    public FishingPointLabel FishingPointLabel;
    public string FishingPointLabel_string = "";

    int IExcelRow.LabelValue => (int)FishingPointLabel;
    string IExcelRow.LabelName => FishingPointLabel_string;
}
