/// <summary>Rows of the EnemyUnit table, in row order.</summary>
public enum EnemyUnitLabel
{
    NONE = 0,
    Num,
}
