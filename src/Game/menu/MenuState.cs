/// <summary>The screens of the menu, the menu manager's state numbers.</summary>
public enum MenuState
{
    INIT = 0,
    TOP = 1,
    ITEM = 2,
    FOOD_EAT = 3,
    PARTY_EDIT = 4,
    EQUIP = 5,
    STATUS = 6,
    SAVE_LOAD = 7,
    SKILL = 8,
    BOOK = 9,
    SYSTEM = 10,
    SHOP = 11,
    MAX = 12,
}
