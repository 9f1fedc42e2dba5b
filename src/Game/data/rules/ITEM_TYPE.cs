/// <summary>The kind of thing that <see cref="MItem.AddItem(ITEM_TYPE, int, int, EquipInfo?)"/> adds or removes.</summary>
public enum ITEM_TYPE
{
    ITEM = 0,
    EQUIP = 1,
    FOOD = 2,
    TOOL = 3,
    RUNE = 4,
    COOK = 5,
    RECIPE = 6,
    JEWEL = 7,
}
