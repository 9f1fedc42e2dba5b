/// <summary>One row of the BGM table.</summary>
public class BGM : IExcelRow
{
    public BGMLabel BGMLabel;
    public string BGMLabel_string = "";
    public string FilePath = "";
    public string LoopFilePath = "";
    public float Volume;

    /// <summary>
    /// Explicit implementation keeps this off the public surface of BGM; generic table code reads
    /// it through IExcelRow.
    /// </summary>
    int IExcelRow.LabelValue => (int)BGMLabel;
    string IExcelRow.LabelName => BGMLabel_string;
}
