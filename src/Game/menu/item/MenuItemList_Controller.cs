/// <summary>
/// The item screen's list: six tabs of what the player holds with the panel of the selected row. A second tap on
/// a usable item uses it: the encounter items and the return item act at once inside a dungeon, the others open
/// the member choice. The ingredient and tool tabs open the recipe check.
/// </summary>
public class MenuItemList_Controller : SingletonComponent<MenuItemList_Controller>
{
    /// <summary>
    /// The value of m_Mode decides who handles input. MODE_LIST accepts taps on rows and tabs,
    /// MODE_CHARA means the member choice is open, MODE_RETURN makes Update poll the return
    /// question, and MODE_LEAVE means the scene change has begun and Cancel is ignored.
    /// </summary>
    public const int MODE_LIST = 0;
    public const int MODE_CHARA = 1;
    public const int MODE_RETURN = 2;
    public const int MODE_LEAVE = 3;

    public CanvasGroup? hideObject;
    /// <summary>
    /// A request to open: the next Update runs Open, which clears it.
    /// </summary>
    public bool init;
    public MenuItemList_List? shopList;
    public MenuItemBaseInfo? baseInfo;
    public MenuItemItemInfo? itemInfo;
    public MenuItemEquipInfo? equipInfo;
    public MenuFoodEatCookInfo? recipeInfo;
    public MenuItemRuneInfo? runeInfo;
    public Button? recipeButton;
    /// <summary>
    /// Indexed by the value of eShopBuyType, as is sortLabel, so the order of the entries must
    /// follow the enum.
    /// </summary>
    public ParamObject?[] sortImage = new ParamObject?[(int)eShopBuyType.Max];
    public SceneObject?[] sortLabel = new SceneObject?[(int)eShopBuyType.Max];
    /// <summary>
    /// The selected row within the current tab, or -1 for none.
    /// </summary>
    public int selectPos = -1;
    public eShopBuyType m_ShopBuyType = eShopBuyType.Item;
    public int m_Mode;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void OnAwake()
    {
        SetView(false);
        if (shopList.IsAlive()) shopList!.owner = this;
    }

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag);

    public void SetView(int flag) => SetView(flag != 0);

    public bool GetView() => ShopPanel.GetView(hideObject);

    protected override void Update()
    {
        // Opening goes first; a pending return question is not polled in the same frame.
        if (init) Open();
        else if (m_Mode == MODE_RETURN) CheckReturn();
    }

    /// <summary>
    /// Each opening starts on the item tab with nothing selected, whatever the last visit left
    /// behind. Setting m_Mode here also ends a MODE_LEAVE from an earlier departure.
    /// </summary>
    private void Open()
    {
        selectPos = -1;
        m_ShopBuyType = eShopBuyType.Item;
        SetView(true);
        HidePanels();
        OpenHeader();
        GlobalParam.escapeCallback = OnCancel;
        if (MenuItemCharaSelect.IsActive(false)) MenuItemCharaSelect.I!.SetActive(false);
        if (shopList.IsAlive()) shopList!.Init(eShopBuyType.Item);
        DrawTabs();
        m_Mode = MODE_LIST;
        init = false;
    }

    /// <summary>The header bar of the list: its title, the way home to the field, the main values and the tool stars.</summary>
    public static void OpenHeader()
    {
        // Without an active MenuManager the callback is null, and the header then shows its home
        // button as not pressable.
        GlobalDefine.CallbackDefault? home = MenuManager.IsActive(false) ? MenuManager.I!.CancelToField : null;
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_ITEM, home, true, true, false, false, false, true);
    }

    /// <summary>
    /// SelectRow calls this before showing the panel of the current tab, so panels of two tabs
    /// never overlap there.
    /// </summary>
    private void HidePanels()
    {
        if (baseInfo.IsAlive()) baseInfo!.Hide();
        if (itemInfo.IsAlive()) itemInfo!.Hide();
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        if (recipeInfo.IsAlive()) recipeInfo!.Hide();
        if (runeInfo.IsAlive()) runeInfo!.Hide();
        if (recipeButton.IsAlive()) recipeButton!.sceneObject.SetActive(false);
    }

    private void DrawTabs()
    {
        for (int i = 0; i < sortImage.Length; i++)
            if (sortImage[i].IsAlive()) MFunc.SetTab(sortImage[i]!, i == (int)m_ShopBuyType, false);
        for (int i = 0; i < sortLabel.Length; i++)
            if (sortLabel[i].IsAlive()) sortLabel[i]!.SetActive(i == (int)m_ShopBuyType);
    }

    public void OnSortItem() => Sort(eShopBuyType.Item);

    public void OnSortEquip() => Sort(eShopBuyType.Equip);

    public void OnSortFood() => Sort(eShopBuyType.Food);

    public void OnSortTool() => Sort(eShopBuyType.Tool);

    public void OnSortRecipe() => Sort(eShopBuyType.Recipe);

    public void OnSortRune() => Sort(eShopBuyType.Rune);

    private void Sort(eShopBuyType type)
    {
        // Tapping the current tab is ignored, which keeps the selection. Outside MODE_LIST the tab
        // must not change, since Cancel restores the selected row by its position in the same tab.
        if (m_Mode != MODE_LIST || type == m_ShopBuyType) return;
        m_ShopBuyType = type;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        SortTypeChange();
    }

    public void SortTypeChange()
    {
        HidePanels();
        // A row number has no meaning in another tab, so the selection is dropped before the list
        // changes.
        selectPos = -1;
        DrawTabs();
        if (shopList.IsAlive()) shopList!.ChangeType(m_ShopBuyType);
    }

    public void OnItemSelect(int row)
    {
        // The view check matters because OnRecipeButton hides the list while m_Mode stays
        // MODE_LIST.
        if (m_Mode != MODE_LIST || !GetView()) return;
        ItemSelect(row, true);
    }

    public void ItemSelect(int row, bool useSE)
    {
        // The first tap selects and a second on the same row uses it, on the item tab alone. A
        // negative row goes to SelectRow even when selectPos is already -1, so "nothing selected"
        // never counts as a second tap.
        if (row != selectPos || row < 0) SelectRow(row, useSE);
        else if (m_ShopBuyType == eShopBuyType.Item) UseRow(row);
    }

    private void SelectRow(int row, bool useSE)
    {
        selectPos = row;
        HidePanels();
        // With a negative label the position is still stored, but the panels stay hidden and no
        // new flag is touched.
        int label = shopList.IsAlive() ? shopList!.GetSelectListLabel(row) : -1;
        if (label >= 0)
        {
            switch (m_ShopBuyType)
            {
                case eShopBuyType.Item:
                    if (itemInfo.IsAlive()) itemInfo!.Init((ItemLabel)label);
                    MItem.UpdateNewFlag((ItemLabel)label);
                    break;
                case eShopBuyType.Equip:
                {
                    var record = shopList!.GetSelectListEquipInfo(row);
                    if (equipInfo.IsAlive()) equipInfo!.Init(record, false);
                    MItem.UpdateNewFlag(record);
                    break;
                }
                case eShopBuyType.Food:
                {
                    var food = Excel.GetData((FoodLabel)label);
                    if (baseInfo.IsAlive()) baseInfo!.Init(label, food is null ? "" : GlobalText.GetFoodInfo(food));
                    ShowRecipeButton(true);
                    MItem.UpdateNewFlag((FoodLabel)label);
                    break;
                }
                case eShopBuyType.Tool:
                {
                    var tool = Excel.GetData((ToolLabel)label);
                    if (baseInfo.IsAlive()) baseInfo!.Init(label, tool is null ? "" : GlobalText.GetToolInfo(tool));
                    // For a tool the button is shown in either case but can be pressed only if the
                    // row has UseCook set; for food it is always enabled.
                    ShowRecipeButton(tool is { UseCook: true });
                    MItem.UpdateNewFlag((ToolLabel)label);
                    break;
                }
                case eShopBuyType.Recipe:
                    if (recipeInfo.IsAlive()) recipeInfo!.Init((RecipeLabel)label, true);
                    MItem.UpdateNewFlag((RecipeLabel)label);
                    break;
                case eShopBuyType.Rune:
                    if (runeInfo.IsAlive()) runeInfo!.Init((RuneLabel)label, false);
                    MItem.UpdateNewFlag((RuneLabel)label);
                    break;
            }
        }
        if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        // Comes after selectPos and the new flag have been updated, so the refreshed rows reflect
        // both.
        if (shopList.IsAlive()) shopList!.UpdateCall();
        m_Mode = MODE_LIST;
    }

    private void ShowRecipeButton(bool usable)
    {
        if (!recipeButton.IsAlive()) return;
        recipeButton!.sceneObject.SetActive(true);
        recipeButton.interactable = usable;
    }

    // the second tap on the selected item
    private void UseRow(int row)
    {
        int id = shopList.IsAlive() ? shopList!.GetSelectListLabel(row) : -1;
        // Covers a missing list (-1) and also label 0, which SelectRow accepts for display.
        if (id <= 0) return;
        var label = (ItemLabel)id;
        // The checks run in the same order as in MItemUse.IsUsable: use type, dungeon, party. Keep
        // the two in step, or a row drawn as usable would ignore its second tap. A refused tap
        // ends without sound or change.
        if (!MItemUse.IsMenuUseType(label)) return;
        if (MItemUse.IsDungeonItem(label))
        {
            if (!MItemUse.InDungeon()) return;
            if (label == ItemLabel.ITEM_10) AskReturn();
            else UseEncountItem(label);
            return;
        }
        if (MItemUse.FirstTarget(label) < 0) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        if (shopList.IsAlive()) shopList!.SetView(false);
        // selectPos is kept while the panels are hidden, because Cancel uses it to select the row
        // again after the member choice.
        HidePanels();
        if (MenuItemCharaSelect.IsActive(true)) MenuItemCharaSelect.I!.Init(label);
        m_Mode = MODE_CHARA;
    }

    private void UseEncountItem(ItemLabel label)
    {
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_022);
        int left = MItemUse.UseEncountItem(label);
        if (!shopList.IsAlive()) return;
        if (left <= 0)
        {
            // the row goes; the selection stays at its place, which now holds the next item or nothing
            int at = selectPos;
            shopList!.ItemListUpdate();
            selectPos = -1;
            // The count is read after the list update. With three items and row 1 used up, two
            // remain and row 1 now holds the former row 2; with row 2 used up, 2 < 2 fails and the
            // selection stays at -1.
            if (at >= 0 && at < shopList.GetTypeNum(eShopBuyType.Item)) SelectRow(at, false);
            else shopList.UpdateCall();
        }
        else shopList!.UpdateCall();
    }

    private void AskReturn()
    {
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        // The escape key must not reach OnCancel while the question is open. Each path that comes
        // back to the list sets the callback again.
        GlobalParam.escapeCallback = null;
        if (!FrontDialogUI.IsActive(true))
        {
            Log.Error("[MenuItemList_Controller] no question dialog: the return item stays");
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        FrontDialogUI.I!.Init(SystemStringLabel.WORLD_MAP_MOVE);
        // The answer is not delivered by a callback: this mode makes Update call CheckReturn each
        // frame until the dialog has closed.
        m_Mode = MODE_RETURN;
    }

    // once the return question has closed
    private void CheckReturn()
    {
        // A dialog that has gone away counts as a refusal, so the screen cannot stay stuck waiting
        // for an answer.
        if (!FrontDialogUI.IsActive(false))
        {
            m_Mode = MODE_LIST;
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        var dialog = FrontDialogUI.I!;
        if (dialog.isEnable()) return;
        // Anything but Yes returns to the list, and the item is kept.
        if (dialog.GetSelect() != eDialogSelect.Yes)
        {
            m_Mode = MODE_LIST;
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        var scene = Excel.GetData(MapSceneLabel.WORLD_MAP);
        // Both needs of the scene change are checked before the item is taken, so a failure here
        // costs the player nothing.
        if (scene is null || !SceneChangeManager.IsActive(false))
        {
            Log.Error("[MenuItemList_Controller] no world map to return to: the return item stays");
            m_Mode = MODE_LIST;
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_022);
        // Ends the polling: left in MODE_RETURN, the next Update would find the same Yes and take
        // another item. It also makes Cancel do nothing during the departure.
        m_Mode = MODE_LEAVE;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_10, -1);
        GlobalParam.escapeCallback = null;
        if (MenuManager.IsActive(false)) MenuManager.I!.InputOff();
        GlobalParam.mapLabel = MapSceneLabel.WORLD_MAP;
        SceneChangeManager.I!.SceneChange(scene.SceneName, true);
    }

    public void OnRecipeButton()
    {
        if (m_Mode != MODE_LIST || !GetView()) return;
        if (m_ShopBuyType != eShopBuyType.Food && m_ShopBuyType != eShopBuyType.Tool) return;
        int label = shopList.IsAlive() ? shopList!.GetSelectListLabel(selectPos) : -1;
        // Tested before the view is hidden, so a missing label or recipe screen leaves the list on
        // show.
        if (label <= 0 || !MenuItemRecipeList_Controller.IsActive(true)) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
        // One of the two labels is set and the other is NONE, which tells the recipe screen which
        // kind to look for.
        var food = m_ShopBuyType == eShopBuyType.Food ? (FoodLabel)label : FoodLabel.NONE;
        var tool = m_ShopBuyType == eShopBuyType.Tool ? (ToolLabel)label : ToolLabel.NONE;
        MenuItemRecipeList_Controller.I!.Initialize(food, tool);
    }

    /// <summary>
    /// The form stored as the escape callback, with sound. MenuItemCharaSelect calls Cancel(false)
    /// after the last use, so that return is silent.
    /// </summary>
    public void OnCancel() => Cancel(true);

    public void Cancel(bool useSE)
    {
        if (m_Mode == MODE_LEAVE) return;
        // Cancel works in two steps: from the member choice it goes back to the list, and from the
        // list it leaves for the top menu.
        if (m_Mode != MODE_LIST)
        {
            if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
            if (MenuItemCharaSelect.IsActive(false)) MenuItemCharaSelect.I!.SetActive(false);
            m_Mode = MODE_LIST;
            GlobalParam.escapeCallback = OnCancel;
            // A use may have emptied the row, so the list is rebuilt first and the old position is
            // selected only if it still exists. selectPos is -1 during the rebuild and stays so
            // when the position is gone.
            int at = selectPos;
            selectPos = -1;
            if (!shopList.IsAlive()) return;
            shopList!.ItemListUpdate();
            if (at >= 0 && at < shopList.GetTypeNum(m_ShopBuyType)) SelectRow(at, false);
            else shopList.UpdateCall();
            return;
        }
        if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        // Cleared before the state change, so that escape no longer leads to this closed list.
        GlobalParam.escapeCallback = null;
        if (MenuItems.IsActive(false)) MenuItems.I!.SetActive(false);
        if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(MenuState.TOP);
    }
}
