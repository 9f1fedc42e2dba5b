/// <summary>Rows of the FontMaterial table, in row order.</summary>
public enum FontMaterialLabel
{
    None = 0,
    CezannePro,
    CezannePro_OutLine_02,
    CezannePro_OutLine_03,
    CezannePro_OutLine_04,
    SkipStd,
    SkipStd_OutLine_02,
    SkipStd_OutLine_03,
    SkipStd_OutLine_04,
    SkipStd_OutLine_08,
    CezannePro_Damage,
    Num,
}
