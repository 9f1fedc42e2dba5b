/// <summary>
/// The eat screen's list: six sort tabs over the dishes in stock, the dish panel, and the member choice that a second
/// tap on an edible dish opens. It opens on the first step after <see cref="init"/> is set.
/// </summary>
public class MenuFoodEatList_Controller : SingletonComponent<MenuFoodEatList_Controller>
{
    public const int MODE_LIST = 0;
    public const int MODE_CHARA = 1;

    /// <summary>
    /// One row for each tab, in the order of the tab numbers, with the names for sort entry 0 and
    /// entry 1. On the first tab these are order by ID and order by name, matching MFoodEat.Sort.
    /// </summary>
    private static readonly SystemStringLabel[,] s_TabText =
    {
        { SystemStringLabel.RECIPE_TAB_ALL_ID, SystemStringLabel.RECIPE_TAB_ALL_NAME },
        { SystemStringLabel.RECIPE_TAB_PRICE_DOWNNER, SystemStringLabel.RECIPE_TAB_PRICE_UPPER },
        { SystemStringLabel.RECIPE_TAB_EXP_DOWNNER, SystemStringLabel.RECIPE_TAB_EXP_UPPER },
        { SystemStringLabel.RECIPE_TAB_EAT_DOWNNER, SystemStringLabel.RECIPE_TAB_EAT_UPPER },
        { SystemStringLabel.RECIPE_TAB_NUM_DOWNNER, SystemStringLabel.RECIPE_TAB_NUM_UPPER },
        { SystemStringLabel.RECIPE_TAB_STOMACH_DOWNNER, SystemStringLabel.RECIPE_TAB_STOMACH_UPPER },
    };

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public bool init;
    public MenuFoodEatList_List? shopList;
    public MenuFoodEatCookInfo? cookInfo;
    public ParamObject?[] sortImage = new ParamObject?[(int)eFoodEatType.Max];
    /// <summary>
    /// The selected row, or -1 for none. ItemSelect compares against it to tell a first tap from a
    /// second, so code that wants a plain reselection sets it to -1 first.
    /// </summary>
    public int selectPos = -1;
    public RecipeInfo? m_pRecipeInfo;
    public eFoodEatType m_SortType;
    /// <summary>
    /// MODE_CHARA while the member choice is open: row and tab taps are ignored then, and Cancel
    /// returns to the list instead of closing the screen.
    /// </summary>
    public int m_Mode;

    private static SaveRecipeFilter Filter => GlobalParam.cookingEatFilter;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public void SetView(int flag) => SetView(flag != 0);

    public bool GetView() => TavernPanel.GetView(hideObject);

    protected override void Update()
    {
        // Open clears the flag as its last step, so one request opens the list once.
        if (!init) return;
        Open();
    }

    private void Open()
    {
        selectPos = -1;
        m_pRecipeInfo = null;
        m_SortType = eFoodEatType.All;
        SetView(true);
        if (TopWindow_Controller.IsActive(true) && MenuManager.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_EAT, MenuManager.I!.CancelToField, true, true, false, false, false, true);
        // the sort directions start over at every opening
        GlobalParam.cookingEatFilter = new SaveRecipeFilter();
        GlobalParam.escapeCallback = OnCancel;
        // Has to follow the new filter above, since the tab names are chosen from its entries.
        SetTabName();
        if (shopList.IsAlive())
        {
            shopList!.m_OnSelect = OnItemSelect;
            shopList.Init(eFoodEatType.All);
        }
        // Selects the first dish silently. With nothing in stock there is no record, so the dish
        // panel is hidden and selectPos stays -1.
        ItemSelect(0, false);
        RecipeListTabs.Mark(sortImage, (int)m_SortType);
        m_Mode = MODE_LIST;
        init = false;
    }

    public void SetTabName() => RecipeListTabs.SetNames(sortImage, s_TabText, Filter.sortOder);

    private void Redraw()
    {
        if (!shopList.IsAlive()) return;
        // The list keeps its own copy of the selected position for drawing, so it is set before
        // the rows are updated.
        shopList!.m_SelectPos = selectPos;
        shopList.UpdateCall();
    }

    public void OnItemSelect(int row)
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        ItemSelect(row, true);
    }

    /// <summary>
    /// A new row is selected, shown in the panel and loses its new mark; the row already selected
    /// opens the member choice if somebody can eat the dish. A row without a dish only hides the
    /// panel and leaves selectPos alone.
    /// </summary>
    public void ItemSelect(int row, bool useSE)
    {
        var r = shopList.IsAlive() ? shopList!.GetSelectRecipeInfo(row) : null;
        m_pRecipeInfo = r;
        if (r is null)
        {
            if (cookInfo.IsAlive()) cookInfo!.Hide();
            return;
        }
        if (row != selectPos)
        {
            if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            selectPos = row;
            if (cookInfo.IsAlive()) cookInfo!.Init(r, false);
            MItem.UpdateNewFlag(r.label);
            Redraw();
            m_Mode = MODE_LIST;
            return;
        }
        // nobody can eat it: the second tap does nothing
        if (!MFunc.CheckFoodChara(r.label, r.have)) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
        // The choice receives the stock record itself, which it keeps for all the meals until the
        // list comes back.
        if (MenuFoodEatCharaSelect.IsActive(true)) MenuFoodEatCharaSelect.I!.Init(r);
        m_Mode = MODE_CHARA;
    }

    public void OnTab(int tab)
    {
        if (!GetView() || m_Mode != MODE_LIST || tab < 0 || tab >= (int)eFoodEatType.Max) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        if (!shopList.IsAlive()) return;
        // Tapping the open tab turns its order round; tapping another opens that one with the
        // entry it already had, so each tab remembers its direction until the screen is opened
        // again.
        if ((eFoodEatType)tab == m_SortType)
        {
            // The entry must change before the names and the rows are redone, because both are
            // made from it. On a tab such as price, entry 1 shows the sorted rows reversed.
            RecipeListTabs.Flip(Filter.sortOder, tab);
            SetTabName();
            shopList!.SortChange();
            // the position stays selected, whichever dish now stands there
            int keep = selectPos;
            // Without this, ItemSelect would see the same row again, take it for a second tap and
            // open the member choice.
            selectPos = -1;
            ItemSelect(keep, false);
            shopList.ScrollTop();
            return;
        }
        m_SortType = (eFoodEatType)tab;
        RecipeListTabs.Mark(sortImage, tab);
        shopList!.ChangeFoodEatType(m_SortType);
        // Another tab starts at its first row; -1 makes row 0 a fresh selection even if row 0 was
        // selected before.
        selectPos = -1;
        ItemSelect(0, false);
        shopList.ScrollTop();
    }

    public void OnCancel() => Cancel(true);

    /// <summary>
    /// Leaves the screen from the list, or closes the member choice and restores the list. The
    /// choice's wait routines call it without sound when nobody can eat any more.
    /// </summary>
    public void Cancel(bool useSE)
    {
        if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        if (m_Mode == MODE_LIST)
        {
            SetView(false);
            GlobalParam.escapeCallback = null;
            if (MenuFoodEat.IsActive(false)) MenuFoodEat.I!.SetActive(false);
            if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(BackState(GlobalParam.menuFoodEatBackState));
            return;
        }
        SetView(true);
        int keep = selectPos;
        // The rows are asked for again because the meals may have changed the stock. The selection
        // goes by position, so if the dish eaten has gone, the one that moved into its row is
        // selected.
        if (shopList.IsAlive()) shopList!.ChangeFoodEatType(m_SortType);
        // Makes the call below a plain selection; with the old value it would open the member
        // choice again straight away.
        selectPos = -1;
        ItemSelect(keep, false);
        if (MenuFoodEatCharaSelect.IsActive(false)) MenuFoodEatCharaSelect.I!.SetActive(false);
        // The wait routines clear the callback before they get here, so it has to be set again for
        // the escape key to work on the list.
        GlobalParam.escapeCallback = OnCancel;
        m_Mode = MODE_LIST;
    }

    /// <summary>The state a screen of the menu returns to: its opener's, the top screen when none was written.</summary>
    public static MenuState BackState(MenuState written) =>
        written is > MenuState.INIT and < MenuState.MAX ? written : MenuState.TOP;

    public void OnHomeButton() { }

    public void OnButton() { }
}
