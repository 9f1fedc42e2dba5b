/// <summary>Rows of the EnemyCategory table, in row order.</summary>
public enum EnemyCategoryLabel
{
    NONE = 0,
    ENEMY_CATEGORY_01,
    ENEMY_CATEGORY_02,
    ENEMY_CATEGORY_03,
    ENEMY_CATEGORY_04,
    ENEMY_CATEGORY_05,
    ENEMY_CATEGORY_06,
    ENEMY_CATEGORY_07,
    ENEMY_CATEGORY_08,
    ENEMY_CATEGORY_09,
    ENEMY_CATEGORY_10,
    ENEMY_CATEGORY_11,
    Num,
}
