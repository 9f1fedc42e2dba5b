/// <summary>The mode in which the save/load screen opens.</summary>
public enum eMenuSaveLoadType
{
    SaveLoad = 0,
    SaveSlotSelect = 1,
    LoadSlotSelect = 2,
    TitleLoadSlotSelect = 3,
    FieldSaveSlotSelect = 4,
    ShopSaveSlotSelect = 5,
    ShopFieldSaveSlotSelect = 6,
    Ending = 7,
}
