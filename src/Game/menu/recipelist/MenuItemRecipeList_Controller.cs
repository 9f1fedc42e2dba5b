/// <summary>
/// The menu's recipe check for an ingredient or a tool: the known dishes that use it in five orders, the dish
/// panel of the selected one and a page button for the rows' figures. Back returns to the item screen.
/// </summary>
public class MenuItemRecipeList_Controller : SingletonComponent<MenuItemRecipeList_Controller>
{
    public CanvasGroup? hideObject;
    public MenuItemRecipeList_List? list;
    public BarRegiCookInfo? recipeInfo;
    public ParamObject?[] sortImage = new ParamObject?[(int)eCookingType.Tool];
    public ParamObject? foodWindow;
    public ParamObject? foodParam;
    public int selectPos = -1;
    /// <summary>Where Back returns when the list was opened from outside the menu's item screen; none for the item screen.</summary>
    public GlobalDefine.CallbackDefault? cancelCallback;
    // the row page stays from one opening to the next while the menu lives
    public int m_PageType;
    public eCookingType m_RegiType = eCookingType.Normal;

    protected override void OnAwake()
    {
        SetView(false);
        if (list.IsAlive()) list!.owner = this;
    }

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag);

    public void SetView(int flag) => SetView(flag != 0);

    public bool GetView() => ShopPanel.GetView(hideObject);

    public void Initialize(FoodLabel food_label, ToolLabel tool_label)
    {
        selectPos = -1;
        m_RegiType = eCookingType.Normal;
        SetView(true);
        OpenHeader(SystemStringLabel.TOP_WINDOW_TITLE_RECIPE_CHECK);
        GlobalParam.escapeCallback = OnCancel;
        SetSearch(food_label, tool_label);
        if (list.IsAlive()) list!.Init(m_RegiType, m_PageType, food_label, tool_label);
        DrawTabs();
    }

    private static void OpenHeader(SystemStringLabel title)
    {
        GlobalDefine.CallbackDefault? home = MenuManager.IsActive(false) ? MenuManager.I!.CancelToField : null;
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(title, home, true, true, false, false, false, true);
    }

    private void SetSearch(FoodLabel food, ToolLabel tool) => ShopRecipeList_Controller.ShowSearch(foodWindow, foodParam, food, tool);

    private void DrawTabs() => ShopRecipeList_Controller.DrawSortTabs(sortImage, m_RegiType);

    public void OnSortNormal() => Sort(eCookingType.Normal);

    public void OnSortSellPrice() => Sort(eCookingType.SellPrice);

    public void OnSortExp() => Sort(eCookingType.Exp);

    public void OnSortEatAbility() => Sort(eCookingType.EatAbility);

    public void OnSortHistory() => Sort(eCookingType.History);

    private void Sort(eCookingType type)
    {
        if (!GetView() || type == m_RegiType) return;
        m_RegiType = type;
        SortTypeChange();
    }

    public void SortTypeChange()
    {
        DrawTabs();
        if (!list.IsAlive()) return;
        list!.ChangeCookingType(m_RegiType, true);
        selectPos = -1;
        list.CursolToSelectObject(0);
    }

    public void OnItemSelect(int row)
    {
        if (!GetView()) return;
        ItemSelect(row, true);
    }

    public void ItemSelect(int row, bool useSE)
    {
        var label = list.IsAlive() ? list!.GetRecipeLabel(row) : RecipeLabel.NONE;
        if (label == RecipeLabel.NONE)
        {
            if (recipeInfo.IsAlive()) recipeInfo!.Hide();
            return;
        }
        if (row == selectPos) return;
        if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        selectPos = row;
        if (recipeInfo.IsAlive()) recipeInfo!.Init(label);
        MItem.UpdateNewFlag(label);
        list!.UpdateCall();
    }

    public void OnPageButton()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        m_PageType = 1 - m_PageType;
        if (list.IsAlive()) list!.ChangeInfoType(m_PageType);
    }

    /// <summary>Back: the item screen's list comes back with its header and its Back key.</summary>
    public void OnCancel()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        // opened from a screen other than the item screen: that screen takes the list back
        if (cancelCallback is not null)
        {
            cancelCallback();
            return;
        }
        MenuItemList_Controller.OpenHeader();
        if (!MenuItemList_Controller.IsActive(true))
        {
            GlobalParam.escapeCallback = null;
            return;
        }
        MenuItemList_Controller.I!.SetView(true);
        GlobalParam.escapeCallback = MenuItemList_Controller.I.OnCancel;
    }
}
