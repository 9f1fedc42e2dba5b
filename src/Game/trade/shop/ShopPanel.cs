/// <summary>What the shop's list screens share: the panel group, the goods panels, the header bar, the row colours.</summary>
public static class ShopPanel
{
    /// <summary>Shown means opaque and taking input; hidden means transparent and letting every touch through, its body put away.</summary>
    public static void SetView(CanvasGroup? group, bool flag, SceneObject? body = null) => TavernPanel.SetView(group, flag, body);

    public static bool GetView(CanvasGroup? group) => TavernPanel.GetView(group);

    public static void HidePanels(ShopBaseInfo? baseInfo, ShopItemInfo? itemInfo, ShopEquipInfo? equipInfo, ShopRuneInfo? runeInfo)
    {
        if (baseInfo.IsAlive()) baseInfo!.Hide();
        if (itemInfo.IsAlive()) itemInfo!.Hide();
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        if (runeInfo.IsAlive()) runeInfo!.Hide();
    }

    /// <summary>The header over a shop screen: its title, the home button, background, main values and tool stars.</summary>
    public static void OpenHeader(SystemStringLabel title, GlobalDefine.CallbackDefault home)
    {
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(title, home, true, true, false, false, false, true);
    }

    public static void HideHeader()
    {
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
    }

    public static void UpdateHeader()
    {
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.UpdateParam();
    }

    /// <summary>The frame of a goods row: selected or not, able to act or not; the highlight only on the selected row.</summary>
    public static void SetRowColor(ItemList_ListItem row, bool selected, bool enabled)
    {
        if (row.windowImage.IsAlive())
            row.windowImage!.color = selected
                ? (enabled ? GlobalDefine.BCOLOR_NEW_SELECT : GlobalDefine.BCOLOR_SELECT_DISABLE)
                : (enabled ? Color.white : GlobalDefine.BCOLOR_DISABLE);
        if (row.uiEffectAnimator.IsAlive()) row.uiEffectAnimator!.enabled = selected;
        if (row.uiEffect.IsAlive()) row.uiEffect!.enabled = selected;
    }

    /// <summary>Draws a row of tabs: the current one selected, the empty ones greyed, only the current caption shown.</summary>
    public static void DrawTabs(ParamObject?[] tabs, SceneObject?[] captions, int current, Func<int, bool> empty)
    {
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i].IsAlive()) MFunc.SetTab(tabs[i]!, i == current, empty(i));
        for (int i = 0; i < captions.Length; i++)
            if (captions[i].IsAlive()) captions[i]!.SetActive(i == current);
    }

    /// <summary>The field gets the player back without a sound: every shop screen and the pop-up put away.</summary>
    public static void CloseShop()
    {
        HideHeader();
        if (ShopMenu_Controller.IsActive(true)) ShopMenu_Controller.I!.HidePopup();
        MFunc.ReturnToField();
    }

    /// <summary>Whether a shop screen is up or about to open: the shop holds the player until it gives the field back.</summary>
    public static bool IsOpen()
        => (ShopMenu_Controller.IsActive(false) && ShopMenu_Controller.I!.GetView())
           || ShopBuyList_Controller.init || (ShopBuyList_Controller.IsActive(false) && ShopBuyList_Controller.I!.GetView())
           || ShopSellList_Controller.init || (ShopSellList_Controller.IsActive(false) && ShopSellList_Controller.I!.GetView())
           || (ShopRecipeList_Controller.IsActive(false) && ShopRecipeList_Controller.I!.GetView());
}
