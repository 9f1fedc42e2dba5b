/// <summary>The sort tabs of the register's dish list.</summary>
public enum eCookRegiType
{
    Normal = 0,
    SellPrice = 1,
    Exp = 2,
    EatAbility = 3,
    Popularity = 4,
    HaveNum = 5,
    Max = 6,
}
