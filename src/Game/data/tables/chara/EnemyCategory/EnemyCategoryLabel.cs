/// <summary>Rows of the EnemyCategory table, in row order.</summary>
public enum EnemyCategoryLabel
{
    NONE = 0,
    Num,
}
