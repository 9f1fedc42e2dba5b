/// <summary>Rows of the Equip table, in row order.</summary>
public enum EquipLabel
{
    NONE = 0,
    Num,
}
