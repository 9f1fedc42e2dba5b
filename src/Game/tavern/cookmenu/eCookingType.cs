/// <summary>The sort tabs of the recipe cooking lists.</summary>
public enum eCookingType
{
    Normal = 0,
    SellPrice = 1,
    Exp = 2,
    EatAbility = 3,
    History = 4,
    Tool = 5,
    Max = 6,
}
