/// <summary>Rows of the EatAbility table, in row order.</summary>
public enum EatAbilityLabel
{
    NONE = 0,
    Num,
}
