/// <summary>The eat screen's sort tabs.</summary>
public enum eFoodEatType
{
    All = 0,
    SellPrice = 1,
    Exp = 2,
    EatAbility = 3,
    HaveNum = 4,
    Stomach = 5,
    Max = 6,
}
