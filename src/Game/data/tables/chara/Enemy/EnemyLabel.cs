/// <summary>Rows of the Enemy table, in row order.</summary>
public enum EnemyLabel
{
    NONE = 0,
    Num,
}
