/// <summary>One row of the Effect table.</summary>
public class Effect : IExcelRow
{
    public EffectLabel EffectLabel;
    public string EffectLabel_string = "";

    int IExcelRow.LabelValue => (int)EffectLabel;
    string IExcelRow.LabelName => EffectLabel_string;
}
