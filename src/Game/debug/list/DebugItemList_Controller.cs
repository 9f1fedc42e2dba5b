/// <summary>The debug item list: the counts of every item, piece of equipment, ingredient, tool, dish and rune, by tab.</summary>
public class DebugItemList_Controller : DebugListControllerBase<DebugItemList_Controller, DebugItemList_List>
{
    /// <summary>
    /// One object per tab, matched by position: SetTabs shows the entry whose index equals m_Type
    /// and hides the others.
    /// </summary>
    public SceneObject?[] sortLabel = Array.Empty<SceneObject?>();
    /// <summary>
    /// Serves both the food and the tool tab, which differ only in the text passed to it; the other
    /// four tabs have panels of their own.
    /// </summary>
    public MenuItemBaseInfo? baseInfo;
    public MenuItemItemInfo? itemInfo;
    public MenuItemEquipInfo? equipInfo;
    public MenuFoodEatCookInfo? recipeInfo;
    public MenuItemRuneInfo? runeInfo;
    public SceneObject? recipeButton;

    /// <summary>
    /// Null while the game system is not active; the food and tool cases of ShowPanel then find no
    /// row and show nothing.
    /// </summary>
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>The current tab.</summary>
    public eShopBuyType m_ShopBuyType => (eShopBuyType)m_Type;

    protected override void SetTabs()
    {
        base.SetTabs();
        for (int i = 0; i < sortLabel.Length; i++)
            if (sortLabel[i].IsAlive()) sortLabel[i]!.SetActive(i == m_Type);
    }

    /// <summary>
    /// Called before a panel is shown and before a tab change. Tabs use different panels, so
    /// without it the panel of an earlier selection could stay up beside the new one.
    /// </summary>
    private void HidePanels()
    {
        if (baseInfo.IsAlive()) baseInfo!.Hide();
        if (itemInfo.IsAlive()) itemInfo!.Hide();
        if (equipInfo.IsAlive()) equipInfo!.Hide();
        if (recipeInfo.IsAlive()) recipeInfo!.Hide();
        if (runeInfo.IsAlive()) runeInfo!.Hide();
    }

    /// <summary>A tap on another row selects it and shows its tab's detail panel; a tap on the selected row does nothing.</summary>
    public override void OnItemSelect(int select_id)
    {
        if (select_id == selectPos) return;
        selectPos = select_id;
        HidePanels();
        // Read only after selectPos has moved, so that the panel belongs to the row just tapped.
        int label = SelectedLabel;
        // A label of 0 or less has no details to show: the earlier panel is already hidden and
        // none replaces it.
        if (label > 0) ShowPanel(label);
        Refresh();
    }

    private void ShowPanel(int label)
    {
        switch (m_ShopBuyType)
        {
            case eShopBuyType.Item:
                if (itemInfo.IsAlive()) itemInfo!.Init((ItemLabel)label);
                break;
            case eShopBuyType.Equip:
                // Builds the info from the label alone, so the panel shows the equipment without
                // looking up a held one through MItem, as the list's rows do.
                if (equipInfo.IsAlive()) equipInfo!.Init(new EquipInfo((EquipLabel)label), false);
                break;
            case eShopBuyType.Food:
            {
                var row = Excel?.GetData((FoodLabel)label);
                if (row is not null && baseInfo.IsAlive()) baseInfo!.Init(label, GlobalText.GetFoodInfo(row));
                break;
            }
            case eShopBuyType.Tool:
            {
                var row = Excel?.GetData((ToolLabel)label);
                if (row is not null && baseInfo.IsAlive()) baseInfo!.Init(label, GlobalText.GetToolInfo(row));
                break;
            }
            case eShopBuyType.Recipe:
                if (recipeInfo.IsAlive()) recipeInfo!.Init((RecipeLabel)label, false);
                break;
            case eShopBuyType.Rune:
                if (runeInfo.IsAlive()) runeInfo!.Init((RuneLabel)label, false);
                break;
        }
    }

    public void OnSortItem() => OnSortChange((int)eShopBuyType.Item);

    public void OnSortEquip() => OnSortChange((int)eShopBuyType.Equip);

    public void OnSortFood() => OnSortChange((int)eShopBuyType.Food);

    public void OnSortTool() => OnSortChange((int)eShopBuyType.Tool);

    public void OnSortRecipe() => OnSortChange((int)eShopBuyType.Recipe);

    public void OnSortRune() => OnSortChange((int)eShopBuyType.Rune);

    public override void SortTypeChange()
    {
        // Hidden before the base class changes the tab, because the open panel describes a row of
        // the tab being left.
        HidePanels();
        base.SortTypeChange();
    }

    /// <summary>The recipes of the selected ingredient or tool, in the menu's recipe list; its Back returns here.</summary>
    public void OnRecipeButton()
    {
        // Leaves before SetView(0), so this list is not hidden when there is no recipe list to
        // take its place.
        if (!MenuItemRecipeList_Controller.IsActive(true)) return;
        // At most one of the two labels is set: the food tab passes a food and NONE, the tool tab
        // NONE and a tool, and any other tab NONE twice.
        var food = m_ShopBuyType == eShopBuyType.Food ? (FoodLabel)SelectedLabel : FoodLabel.NONE;
        var tool = m_ShopBuyType == eShopBuyType.Tool ? (ToolLabel)SelectedLabel : ToolLabel.NONE;
        SetView(0);
        var recipes = MenuItemRecipeList_Controller.I!;
        // Set before Initialize opens the recipe list, so that closing it leads to
        // OnRecipeListClosed, which shows this list again.
        recipes.cancelCallback = OnRecipeListClosed;
        recipes.Initialize(food, tool);
    }

    // the debug scene has no item screen under the recipe list: this list comes back, and the Back key does nothing again
    private void OnRecipeListClosed()
    {
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
        GlobalParam.escapeCallback = null;
        SetView(1);
    }

    public void OnButtonP1() => Edit(MDebugList.BUTTON_P1);

    public void OnButtonM1() => Edit(MDebugList.BUTTON_M1);

    public void OnButtonMin() => Edit(MDebugList.BUTTON_MIN);

    public void OnButtonMax() => Edit(MDebugList.BUTTON_MAX);

    private void Edit(int button)
    {
        // The tab goes along with the label because a number means something only within its tab:
        // 5 as an ItemLabel and 5 as a ToolLabel are different things. Refresh then redraws the
        // rows with the new count.
        MDebugList.EditItem(m_ShopBuyType, SelectedLabel, button);
        Refresh();
    }
}
