/// <summary>The sort tabs and the cookable-only switch as the recipe lists draw them.</summary>
public static class RecipeListTabs
{
    /// <summary>Each tab's caption by its sort entry: the first name for entry 0, the second for entry 1.</summary>
    public static void SetNames(ParamObject?[] tabs, SystemStringLabel[,] names, int[] sortOder)
    {
        for (int t = 0; t < tabs.Length && t < names.GetLength(0) && t < sortOder.Length; t++)
            if (tabs[t].IsAlive()) tabs[t]!.SetText(0, names[t, sortOder[t] == 1 ? 1 : 0]);
    }

    /// <summary>The current tab in the normal colours, the others in the tab's disabled colour.</summary>
    public static void Mark(ParamObject?[] tabs, int current)
    {
        for (int t = 0; t < tabs.Length; t++)
        {
            var tab = tabs[t];
            if (!tab.IsAlive()) continue;
            bool on = t == current;
            if (tab!.textObject.Length > 0 && tab.textObject[0].IsAlive()) tab.textObject[0]!.color = on ? GlobalDefine.FCOLOR_TAB1 : GlobalDefine.FCOLOR_TAB2;
            if (tab.imageObject.Length > 0 && tab.imageObject[0].IsAlive()) tab.imageObject[0]!.color = on ? Color.white : GlobalDefine.BCOLOR_TAB_DISABLE;
        }
    }

    /// <summary>The cookable-only switch: sprite 1 when on.</summary>
    public static void ShowSwitch(SpriteChanger? button, bool on)
    {
        if (button.IsAlive() && button!.spriteList.Length > 1) button.ChangeSprite(on ? 1 : 0, false);
    }

    /// <summary>The flip of a tab's sort entry by a second tap.</summary>
    public static void Flip(int[] sortOder, int tab)
    {
        if (tab >= 0 && tab < sortOder.Length) sortOder[tab] = sortOder[tab] == 0 ? 1 : 0;
    }
}
