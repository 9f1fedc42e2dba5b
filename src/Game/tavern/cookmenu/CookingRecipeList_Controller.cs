/// <summary>
/// The recipe cooking list: the known recipes with six sort tabs, a filter, the cookable-only switch, a page switch
/// for the rows' figures, the detail panel and the quantity picker. A second tap on an opened recipe asks how many to
/// cook; on a hinted one, or the free-board button, the free board opens with the slots filled in. It opens on the
/// first step after <see cref="init"/> is set.
/// </summary>
public class CookingRecipeList_Controller : SingletonComponent<CookingRecipeList_Controller>, ICookingScreen
{
    public const int MODE_LIST = 0;
    public const int MODE_PICKER = 1;

    /// <summary>
    /// Setting this only asks for the screen; Update opens it at its next step, and Open clears the
    /// request as its last act.
    /// </summary>
    public static bool init { get => s_Init.Value; set => s_Init.Value = value; }
    private static readonly GameWide<bool> s_Init = new(() => false);

    /// <summary>
    /// Rows follow the values of eCookingType and columns the tab's sort entry, so History (4) with
    /// entry 1 reads row 4, column 1. A new tab needs its row at the same index as its enum value.
    /// </summary>
    private static readonly SystemStringLabel[,] s_TabText =
    {
        { SystemStringLabel.RECIPE_TAB_ALL_ID, SystemStringLabel.RECIPE_TAB_ALL_NAME },
        { SystemStringLabel.RECIPE_TAB_PRICE_DOWNNER, SystemStringLabel.RECIPE_TAB_PRICE_UPPER },
        { SystemStringLabel.RECIPE_TAB_EXP_DOWNNER, SystemStringLabel.RECIPE_TAB_EXP_UPPER },
        { SystemStringLabel.RECIPE_TAB_EAT_DOWNNER, SystemStringLabel.RECIPE_TAB_EAT_UPPER },
        { SystemStringLabel.RECIPE_TAB_HISTORY_DOWNNER, SystemStringLabel.RECIPE_TAB_HISTORY_UPPER },
        { SystemStringLabel.RECIPE_TAB_TOOL_DOWNNER, SystemStringLabel.RECIPE_TAB_TOOL_UPPER },
    };

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public CookingRecipeList_List? recipeList;
    public BarRegiCookInfo? recipeInfo;
    public BarRegiNumSelect? numSelect;
    public ParamObject?[] sortImage = new ParamObject?[(int)eCookingType.Max];
    public SceneObject? orgRecipeButton;
    public SpriteChanger? createViewButton;
    /// <summary>
    /// A row number in the sorted list, not a recipe id, with -1 for no selection. After a sort or
    /// rebuild the same number can mean another recipe, so ItemSelect must run again to refresh
    /// m_pRecipeInfo.
    /// </summary>
    public int selectPos = -1;
    public RecipeInfo? m_pRecipeInfo;
    /// <summary>
    /// Counted when the picker opens; OnRegiButton counts again before cooking.
    /// </summary>
    public int m_RecipeMaxNum;
    /// <summary>
    /// Either 0 or 1. Open leaves it alone, so the chosen page outlasts closing and reopening the
    /// list.
    /// </summary>
    public int m_PageType;
    public eCookingType m_RegiType;
    public int m_Mode;

    /// <summary>
    /// Read afresh on each use because Open replaces the filter object; a cached reference would go
    /// on sorting by the old one.
    /// </summary>
    private static SaveRecipeFilter Filter => GlobalParam.recipeCookingFilter;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    protected override void Update()
    {
        if (!init) return;
        Open();
    }

    private void Open()
    {
        selectPos = -1;
        m_pRecipeInfo = null;
        m_RegiType = eCookingType.Normal;
        // Must come before SetTabName and the list's Init, which read the sort entries and the
        // filter from this object.
        GlobalParam.recipeCookingFilter = new SaveRecipeFilter();
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        SetView(true);
        InitTopWindow();
        SetTabName();
        GlobalParam.createOnly = false;
        ShowCreateOnly();
        ShowOrgButton(true);
        if (recipeList.IsAlive())
        {
            // FoodLabel.NONE switches the ingredient test off, so only the filter and the
            // cookable-only switch, reset above, decide which known recipes appear.
            recipeList!.Init(eCookingType.Normal, m_PageType, FoodLabel.NONE);
            recipeList.SetView(true);
        }
        ItemSelect(0, false);
        MarkTab();
        GlobalParam.escapeCallback = OnCancel;
        m_Mode = MODE_LIST;
        init = false;
    }

    public void InitTopWindow()
    {
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_COOKING_RECIPE, OnHomeButton, true, true, false, false, false, true);
    }

    private void SetTabName() => RecipeListTabs.SetNames(sortImage, s_TabText, Filter.sortOder);

    private void MarkTab() => RecipeListTabs.Mark(sortImage, (int)m_RegiType);

    private void ShowCreateOnly() => RecipeListTabs.ShowSwitch(createViewButton, GlobalParam.createOnly);

    private void ShowOrgButton(bool flag)
    {
        if (orgRecipeButton.IsAlive()) orgRecipeButton!.SetActive(flag);
    }

    /// <summary>
    /// Hands the selection to the list before it redraws, since each row compares its own number
    /// with the list's m_SelectPos to choose its highlight.
    /// </summary>
    private void Redraw()
    {
        if (!recipeList.IsAlive()) return;
        recipeList!.m_SelectPos = selectPos;
        recipeList.UpdateCall();
    }

    /// <summary>
    /// Row taps are dropped while the picker is open, so the recipe being counted can't change
    /// under it.
    /// </summary>
    public void OnItemSelect(int select_id)
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        ItemSelect(select_id, true);
    }

    /// <summary>
    /// With tap false it only selects, silently, even when pos is already selected. With selectPos
    /// at 3, a tap on 3 goes on to the board or the picker, while a tap on 4 just moves the
    /// selection.
    /// </summary>
    private void ItemSelect(int pos, bool tap)
    {
        var r = recipeList.IsAlive() ? recipeList!.GetSelectRecipeInfo(pos) : null;
        // Null for a position outside the list, as when the filter leaves no rows; the selection
        // and the detail panel are then cleared together.
        if (r is null)
        {
            selectPos = -1;
            m_pRecipeInfo = null;
            if (recipeInfo.IsAlive()) recipeInfo!.Hide();
            Redraw();
            return;
        }
        if (pos != selectPos || !tap)
        {
            if (tap) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            selectPos = pos;
            m_pRecipeInfo = r;
            if (recipeInfo.IsAlive()) recipeInfo!.Init(r);
            MItem.UpdateNewFlag(r.label);
            Redraw();
            m_Mode = MODE_LIST;
            return;
        }
        // Tested before the count, because a hinted recipe goes to the board however many could be
        // cooked.
        if (MRecipe.IsHintOnly(r.label))
        {
            TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            OpenBoard(r.label, RecipeLabel.NONE);
            return;
        }
        m_RecipeMaxNum = MFunc.GetCreateRecipeNum(r.label);
        if (m_RecipeMaxNum <= 0) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        ShowOrgButton(false);
        if (recipeList.IsAlive()) recipeList!.SetView(false);
        if (numSelect.IsAlive())
        {
            numSelect!.SetView(true);
            // The held count comes from GetHeldNum because a recipe that yields an ingredient is
            // counted in the food stock, not in its own have.
            numSelect.SetInfo(r, m_PageType, MRecipeList.GetHeldNum(r), 1, 1, m_RecipeMaxNum, 1);
        }
        m_Mode = MODE_PICKER;
    }

    // the free board with a hint or a recipe filled in; the list comes back through ResultEnd
    private void OpenBoard(RecipeLabel hint, RecipeLabel recipe)
    {
        var board = Objects.FindObjectOfType<ICookingBoard>();
        // Checked before anything is hidden, so that without a board the list stays up and usable.
        if (board is null)
        {
            Log.Error("[CookingRecipeList_Controller] no free cooking board in the scene");
            return;
        }
        ShowOrgButton(false);
        SetView(false);
        board.Initialize(hint, recipe, ResultEnd);
    }

    public void OnRegiButton()
    {
        if (!GetView() || m_Mode != MODE_PICKER || m_pRecipeInfo is null || !numSelect.IsAlive()) return;
        var r = m_pRecipeInfo;
        int num = numSelect!.GetNumNow();
        // the count offered when the picker opened may no longer be there
        if (num <= 0 || num > MFunc.GetCreateRecipeNum(r.label)) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // Count and quality must be read before CreateRecipe. The result panel compares the old
        // quality with the current one: 1 before and 2 after shows a changed badge, but reading it
        // afterwards would give 2 and 2 and no badge.
        int before = MRecipeList.GetHeldNum(r);
        int beforeQuality = r.reaLv;
        bool isNew = MFunc.CreateRecipe(r.label, num);
        GlobalParam.escapeCallback = null;
        // ResultEnd runs when the panel is tapped away, unless a cooking event takes over; then
        // the callback is dropped and CloseForEvent resets this screen.
        if (CookingResult_Controller.IsActive(true)) CookingResult_Controller.I!.StartView(r.label, before, beforeQuality, isNew, ResultEnd);
        else ResultEnd();
    }

    public void ResultEnd()
    {
        InitTopWindow();
        GlobalParam.escapeCallback = OnCancel;
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        SetView(true);
        if (recipeList.IsAlive())
        {
            recipeList!.SetView(true);
            // Rebuilt in full, not just redrawn, because cooking can change what passes the
            // cookable-only filter and the values the tabs sort by.
            recipeList.ChangeCookingType(m_RegiType, false);
        }
        ShowOrgButton(true);
        // Keeps the row number, not the recipe. If the list shrank from 6 rows to 5, position 5 no
        // longer exists and ItemSelect clears the selection.
        int pos = selectPos;
        selectPos = -1;
        ItemSelect(pos, false);
        m_Mode = MODE_LIST;
    }

    public void OnTab(int no)
    {
        if (!GetView() || m_Mode != MODE_LIST || no < 0 || no >= (int)eCookingType.Max || !recipeList.IsAlive()) return;
        // A tap on the current tab flips its order between 0 and 1 and sorts the rows already
        // gathered; another tab gathers them anew and starts at the first row.
        if (no == (int)m_RegiType)
        {
            TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
            RecipeListTabs.Flip(Filter.sortOder, no);
            SetTabName();
            recipeList!.SortChange();
            int pos = selectPos;
            selectPos = -1;
            ItemSelect(pos, false);
        }
        else
        {
            m_RegiType = (eCookingType)no;
            MarkTab();
            // The true makes the list play the tab sound, which the branch above plays for itself.
            recipeList!.ChangeCookingType(m_RegiType, true);
            selectPos = -1;
            ItemSelect(0, false);
        }
        recipeList.CursolToSelectObject(selectPos);
    }

    public void OnPageButton()
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        // Swaps 0 and 1, which holds only while the page is one of those two.
        m_PageType = 1 - m_PageType;
        if (recipeList.IsAlive()) recipeList!.ChangeInfoType(m_PageType);
    }

    public void OnCreateView()
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // Flipped before Rebuild, as the list reads this global when it gathers its rows.
        GlobalParam.createOnly = !GlobalParam.createOnly;
        ShowCreateOnly();
        Rebuild();
    }

    private void Rebuild()
    {
        if (recipeList.IsAlive()) recipeList!.ChangeCookingType(m_RegiType, false);
        selectPos = -1;
        ItemSelect(0, false);
    }

    public void OnFilter()
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        RecipeFilter_Controller.Open(nameof(CookingRecipeList_Controller), Filter, OnFilterEnd, true);
    }

    public void OnFilterEnd()
    {
        Rebuild();
        // Takes the Back handler again for this list once the filter screen is done.
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnGoOrgCooking()
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // A hinted recipe goes in as the hint and an opened one as the recipe to fill in; with
        // nothing selected both are NONE.
        if (m_pRecipeInfo is not null && MRecipe.IsHintOnly(m_pRecipeInfo.label)) OpenBoard(m_pRecipeInfo.label, RecipeLabel.NONE);
        else OpenBoard(RecipeLabel.NONE, m_pRecipeInfo?.label ?? RecipeLabel.NONE);
    }

    public void OnCancel()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        // From the picker, cancel goes back one step and keeps the selection; only from the list
        // does it leave, to the cooking menu if that is active, otherwise to the field.
        if (m_Mode == MODE_PICKER)
        {
            if (recipeList.IsAlive()) recipeList!.SetView(true);
            ShowOrgButton(true);
            if (numSelect.IsAlive()) numSelect!.SetView(false);
            m_Mode = MODE_LIST;
            return;
        }
        SetView(false);
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
        if (CookingMenu_Controller.IsActive(true)) CookingMenu_Controller.I!.StartAnimation();
        else MFunc.ReturnToField();
    }

    /// <summary>
    /// Works from either mode and goes straight to the field, passing over the cooking menu.
    /// </summary>
    public void OnHomeButton()
    {
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        m_Mode = MODE_LIST;
        SetView(false);
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
        if (ButtonMenuBase.IsActive(true)) ButtonMenuBase.I!.SetActive(false);
        MFunc.ReturnToField();
    }

    /// <summary>
    /// Called through ICookingScreen by the result panel when an event script takes over. It
    /// neither touches the header bar nor returns to the field, since the caller hides the bar and
    /// the script is already set to run.
    /// </summary>
    public void CloseForEvent()
    {
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        m_Mode = MODE_LIST;
        SetView(false);
    }
}
