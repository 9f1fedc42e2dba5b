/// <summary>Rows of the FontMaterial table, in row order.</summary>
public enum FontMaterialLabel
{
    None = 0,
    Num,
}
