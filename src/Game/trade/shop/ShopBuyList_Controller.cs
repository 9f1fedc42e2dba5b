/// <summary>
/// The buy list: the keeper's goods in six tabs, the panel of the selected good, the quantity picker on a second tap
/// of a buyable row, and the purchase. It opens on its next step once <c>init</c> is set.
/// </summary>
public partial class ShopBuyList_Controller : ShopListBase<ShopBuyList_Controller>
{
    /// <summary>
    /// The rows view. It calls back into ItemSelect when it is initialised or its tab changes, so
    /// selection runs both ways between the two classes.
    /// </summary>
    public ShopBuyList_List? shopList;
    public ParamObject?[] sortImage = new ParamObject?[(int)eShopBuyType.Max];
    public SceneObject?[] sortLabel = new SceneObject?[(int)eShopBuyType.Max];
    public Button? trialButton;
    /// <summary>
    /// Decides which of the goods lists selectPos indexes, so a change of tab must also reset the
    /// selection, as SortTypeChange does.
    /// </summary>
    public eShopBuyType m_ShopBuyType = eShopBuyType.Item;

    protected override void OnAwake()
    {
        base.OnAwake();
        // Must be set before Open runs: without an owner the list selects no first row and leaves
        // its rows undrawn.
        if (shopList.IsAlive()) shopList!.owner = this;
    }

    protected override SystemStringLabel Title => SystemStringLabel.TOP_WINDOW_TITLE_ITEMSHOP_BUY;

    protected override void SetListView(bool flag)
    {
        if (shopList.IsAlive()) shopList!.SetView(flag);
    }

    /// <summary>
    /// Reached from the base Update, which has already set selectPos to -1, so the list's own
    /// selection of row 0 counts as a first tap and shows its panel.
    /// </summary>
    protected override void Open()
    {
        m_ShopBuyType = eShopBuyType.Item;
        if (shopList.IsAlive()) shopList!.Init(eShopBuyType.Item, GlobalParam.shopNpcLabel);
        // Drawn after Init, because the test for an empty tab counts the goods lists that Init has
        // just filled.
        DrawTabs();
    }

    protected override void HideButtons()
    {
        base.HideButtons();
        if (trialButton.IsAlive()) trialButton!.sceneObject.SetActive(false);
    }

    private void DrawTabs() =>
        ShopPanel.DrawTabs(sortImage, sortLabel, (int)m_ShopBuyType, i => MShop.GetTypeNum((eShopBuyType)i) == 0);

    public void OnSortItem() => SortType(eShopBuyType.Item);

    public void OnSortEquip() => SortType(eShopBuyType.Equip);

    public void OnSortFood() => SortType(eShopBuyType.Food);

    public void OnSortTool() => SortType(eShopBuyType.Tool);

    public void OnSortRecipe() => SortType(eShopBuyType.Recipe);

    public void OnSortRune() => SortType(eShopBuyType.Rune);

    private void SortType(eShopBuyType type)
    {
        // A tap on the current tab is ignored, as is any tap while the picker is up.
        if (!GetView() || m_Mode != MODE_LIST || type == m_ShopBuyType) return;
        m_ShopBuyType = type;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        SortTypeChange(0);
    }

    private void SortTypeChange(int select)
    {
        HideButtons();
        // Cleared before the list reselects. After a purchase at row 2, ItemSelect(2) would
        // otherwise match selectPos, count as a second tap and open the picker again.
        selectPos = -1;
        if (shopList.IsAlive()) shopList!.ChangeType(m_ShopBuyType, select);
        // Comes after ChangeType, which rebuilds the tool and recipe lists, so a tab whose last
        // good was just bought is drawn as empty.
        DrawTabs();
    }

    public void OnItemSelect(int index)
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        ItemSelect(index, true);
    }

    /// <summary>A first tap selects and shows the good's panel; a second tap on a buyable row opens the picker.</summary>
    public void ItemSelect(int index, bool useSE)
    {
        if (index != selectPos)
        {
            selectPos = index;
            HideButtons();
            ShowPanel(index);
            if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
            // The row colours compare each index with selectPos, so the redraw has to follow the
            // new selection.
            Redraw();
            m_Mode = MODE_LIST;
            return;
        }
        // An empty tab selects -1, which equals the cleared selectPos and lands here; the index
        // test ends it without a picker.
        if (index < 0 || !MShop.IsBuyable(m_ShopBuyType, selectPos)) return;
        // Put away while the picker is up; ShowList brings it back on cancel, and ShowPanel does
        // so after a deal.
        if (trialButton.IsAlive()) trialButton!.sceneObject.SetActive(false);
        OpenPicker(p => p.SetInfo(m_ShopBuyType, selectPos));
    }

    private void ShowPanel(int index)
    {
        if (index < 0 || index >= MShop.GetTypeNum(m_ShopBuyType)) return;
        var excel = GameSystem.I!.excel;
        switch (m_ShopBuyType)
        {
            case eShopBuyType.Item:
                if (itemInfo.IsAlive()) itemInfo!.Init(GlobalParam.shopItemList[index]);
                break;
            case eShopBuyType.Equip:
            {
                var equip = GlobalParam.shopEquipList[index];
                if (equipInfo.IsAlive()) equipInfo!.Init(equip);
                if (trialButton.IsAlive())
                {
                    trialButton!.sceneObject.SetActive(true);
                    // The button stays visible but can't be pressed when nobody can wear the
                    // piece.
                    trialButton.interactable = MShop.CanAnyoneWear(equip);
                }
                break;
            }
            case eShopBuyType.Food:
            {
                var food = GlobalParam.shopFoodList[index].label;
                var row = excel.GetData(food);
                if (baseInfo.IsAlive()) baseInfo!.Init((int)food, row is null ? "" : GlobalText.GetFoodInfo(row));
                ShowRecipeButton(food != FoodLabel.NONE);
                break;
            }
            case eShopBuyType.Tool:
            {
                var tool = GlobalParam.shopToolList[index];
                var row = excel.GetData(tool);
                if (baseInfo.IsAlive()) baseInfo!.Init((int)tool, row is null ? "" : GlobalText.GetToolInfo(row));
                // A missing row fails the pattern too, so the button is shown but disabled.
                ShowRecipeButton(row is { UseCook: true });
                break;
            }
            case eShopBuyType.Recipe:
            {
                var recipe = GlobalParam.shopRecipeList[index];
                var row = excel.GetData(recipe);
                if (baseInfo.IsAlive()) baseInfo!.Init((int)recipe, row is null ? "" : GlobalText.GetRecipeInfo(row));
                break;
            }
            case eShopBuyType.Rune:
                if (runeInfo.IsAlive()) runeInfo!.Init(GlobalParam.shopRuneList[index]);
                break;
        }
    }

    public void Redraw()
    {
        if (shopList.IsAlive()) shopList!.UpdateCall();
    }

    /// <summary>The picker's confirm button: buys the chosen count and goes back to the list at the same place.</summary>
    public override void OnButton()
    {
        if (!GetView() || (m_Mode != MODE_NUM && m_Mode != MODE_TRIAL_NUM) || !numSelect.IsAlive()) return;
        // The count is read before CloseDeal hides the picker; the result only chooses the sound,
        // and the list is rebuilt either way.
        bool bought = MShop.Buy(m_ShopBuyType, selectPos, numSelect!.GetNumNow());
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.ChangeTitleName(Title);
        CloseDeal(bought);
        // The argument is taken before selectPos is cleared, and the list clamps it: buying the
        // last of 5 tools (row 4) leaves 4, so row 3 is selected.
        SortTypeChange(selectPos);
    }

    protected override void ShowList()
    {
        base.ShowList();
        if (m_ShopBuyType == eShopBuyType.Equip && trialButton.IsAlive() && selectPos >= 0) trialButton!.sceneObject.SetActive(true);
    }

    /// <summary>The recipes that use the selected ingredient or need the selected tool's kind.</summary>
    public void OnRecipeButton()
    {
        // At most one of the two labels is set; other tabs or an index out of range leave both at
        // NONE.
        var food = m_ShopBuyType == eShopBuyType.Food ? FoodAt(selectPos) : FoodLabel.NONE;
        var tool = m_ShopBuyType == eShopBuyType.Tool && selectPos >= 0 && selectPos < GlobalParam.shopToolList.Count
            ? GlobalParam.shopToolList[selectPos] : ToolLabel.NONE;
        OpenRecipeCheck(food, tool, eShopType.Buy);
    }
}
