/// <summary>One row of the FontMaterial table.</summary>
public class FontMaterial : IExcelRow
{
    public FontMaterialLabel FontMaterialLabel;
    public string FontMaterialLabel_string = "";
    public string FilePath = "";

    /// <summary>
    /// For example, CezannePro_Damage yields 10, just below Num at 11, so positions follow
    /// declaration order.
    /// </summary>
    int IExcelRow.LabelValue => (int)FontMaterialLabel;
    string IExcelRow.LabelName => FontMaterialLabel_string;
}
