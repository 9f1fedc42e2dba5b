/// <summary>One row of the Effect table.</summary>
public class Effect : IExcelRow
{
    public EffectLabel EffectLabel;
    public string EffectLabel_string = "";
    // entry 0 for the party and scripts, entry 1 for enemies; empty: nothing for that side
    [ExcelArray(2)]
    public string[] FilePath = new[] { "", "" };
    // -1: the effect stays
    public float MaxTime;
    [ExcelArray(3)]
    public float[] SEDelay = new float[3];
    [ExcelArray(3)]
    public SELabel[] SE = new SELabel[3];
    public float VibrationDelay;
    public float VibrationTime;
    public float VibrationWidth;
    public float VibrationHeight;
    public int EffectPosition;

    int IExcelRow.LabelValue => (int)EffectLabel;
    string IExcelRow.LabelName => EffectLabel_string;
}
