/// <summary>The end code a script asks for; the end sequence acts on it.</summary>
public enum eScpEnd
{
    NONE = 0,
    END = 1,
    GOWMAP = 2,
    ENDING = 3,
    END_BARREGI = 4,
    END_BAROPEN = 5,
    DAY_FLAG = 6,
    VOZE = 7,
    VOZE_OFFERINGS = 8,
    VOZE_OFFERINGS_LIST = 9,
    VOZE_PRESENT_LIST = 10,
    SHOP = 11,
    KAJIYA = 12,
    KAJIYA_MENU = 13,
    FARM = 14,
    DAY = 15,
    BATTLE = 16,
}
