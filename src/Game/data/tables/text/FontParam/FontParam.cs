/// <summary>One row of the FontParam table.</summary>
public class FontParam : IExcelRow
{
    public FontParamLabel FontParamLabel;
    public string FontParamLabel_string = "";
    /// <summary>
    /// This and FontMaterialLabel point into two separate tables, so both must be loaded before a
    /// FontParam row can be fully resolved.
    /// </summary>
    public FontFileLabel FontFileLabel;
    public int size;
    public int ColorR;
    public int ColorG;
    public int ColorB;
    public FontMaterialLabel FontMaterialLabel;

    int IExcelRow.LabelValue => (int)FontParamLabel;
    string IExcelRow.LabelName => FontParamLabel_string;
}
