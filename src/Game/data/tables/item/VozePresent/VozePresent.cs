/// <summary>One row of the VozePresent table.</summary>
public class VozePresent : IExcelRow
{
    public VozePresentLabel VozePresentLabel;
    public string VozePresentLabel_string = "";

    int IExcelRow.LabelValue => (int)VozePresentLabel;
    string IExcelRow.LabelName => VozePresentLabel_string;
}
