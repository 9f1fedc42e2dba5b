/// <summary>
/// The register's dish list for one slot: the dishes it may take, six sort tabs, the register's filter, the detail
/// panel and the quantity picker. Confirming writes the slot and returns to the register. It opens on the first step
/// after <see cref="init"/> is set, for <see cref="pRegisterInfo"/>.
/// </summary>
public class BarRegiCookList_Controller : SingletonComponent<BarRegiCookList_Controller>
{
    /// <summary>
    /// The mode decides which handlers respond: selecting, tabs, page, filter and the create switch
    /// need MODE_LIST, confirming needs MODE_PICKER, and OnCancel steps back according to it.
    /// </summary>
    public const int MODE_LIST = 0;
    public const int MODE_PICKER = 1;

    /// <summary>
    /// Assign pRegisterInfo before raising this flag, since Open reads it for the slot position and
    /// the starting row.
    /// </summary>
    public static bool init { get => s_Init.Value; set => s_Init.Value = value; }
    private static readonly GameWide<bool> s_Init = new(() => false);

    /// <summary>
    /// Rows follow eCookRegiType and columns follow the tab's sortOder entry, 0 or 1. Reordering
    /// the enum without this table would mislabel the tabs.
    /// </summary>
    private static readonly SystemStringLabel[,] s_TabText =
    {
        { SystemStringLabel.RECIPE_TAB_ALL_ID, SystemStringLabel.RECIPE_TAB_ALL_NAME },
        { SystemStringLabel.RECIPE_TAB_PRICE_DOWNNER, SystemStringLabel.RECIPE_TAB_PRICE_UPPER },
        { SystemStringLabel.RECIPE_TAB_EXP_DOWNNER, SystemStringLabel.RECIPE_TAB_EXP_UPPER },
        { SystemStringLabel.RECIPE_TAB_EAT_DOWNNER, SystemStringLabel.RECIPE_TAB_EAT_UPPER },
        { SystemStringLabel.RECIPE_TAB_POPULAR_DOWNNER, SystemStringLabel.RECIPE_TAB_POPULAR_UPPER },
        { SystemStringLabel.RECIPE_TAB_NUM_DOWNNER, SystemStringLabel.RECIPE_TAB_NUM_UPPER },
    };

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public BarRegiCookList_List? recipeList;
    public BarRegiCookInfo? recipeInfo;
    public BarRegiNumSelect? numSelect;
    public ParamObject?[] sortImage = new ParamObject?[(int)eCookRegiType.Max];
    public SpriteChanger? createViewButton;
    public RegisterInfo? pRegisterInfo;
    /// <summary>
    /// Index into the list's m_ViewSelectList, -1 for none. Setting it to -1 before ItemSelect
    /// makes the next pick count as a new selection instead of opening the picker.
    /// </summary>
    public int selectPos = -1;
    public RecipeInfo? m_pRecipeInfo;
    public int m_PageType;
    /// <summary>
    /// Open does not reset the tab or the page, so both carry over to the next opening, while the
    /// filter and sort directions start afresh.
    /// </summary>
    public eCookRegiType m_RegiType;
    public int m_Mode;

    private static SaveRecipeFilter Filter => GlobalParam.cookingRegiFilter;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    protected override void Update()
    {
        if (!init) return;
        Open();
    }

    /// <summary>
    /// Found by reference, as RegisterInfo defines no equality of its own. A null slot, or a record
    /// that is not in registerList, gives -1.
    /// </summary>
    private int SlotPos => pRegisterInfo is null ? -1 : Array.IndexOf(GlobalParam.registerList, pRegisterInfo);

    private void Open()
    {
        // Cleared first, so one request opens the list once and not on every Update.
        init = false;
        selectPos = -1;
        m_pRecipeInfo = null;
        // This also sets every sort direction to 0, so it has to come before SetTabName and the
        // list's Init, which both read it.
        GlobalParam.cookingRegiFilter = new SaveRecipeFilter();
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        SetView(true);
        SetTabName();
        ShowCreateOnly();
        int start = 0;
        if (recipeList.IsAlive())
        {
            recipeList!.Init(m_RegiType, m_PageType, SlotPos);
            // The list starts on the dish already in the slot, if the list holds it, and on row 0
            // otherwise. An empty slot is excluded explicitly, so NONE cannot match.
            var own = pRegisterInfo?.label ?? RecipeLabel.NONE;
            int at = recipeList.m_ViewSelectList.FindIndex(r => r.label == own && own != RecipeLabel.NONE);
            if (at >= 0) start = at;
            if (recipeList.infiniteScroll.IsAlive()) recipeList.infiniteScroll!.ToScroll(start);
        }
        // selectPos is -1 here, so this selects the row silently and cannot open the picker.
        ItemSelect(start, false);
        CookingRecipeList_Controller.MarkTabs(sortImage, (int)m_RegiType);
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_REGI_COOK, OnHomeButton, true, true, false, false, false, true);
        GlobalParam.escapeCallback = OnCancel;
        // ItemSelect leaves the mode alone when the list is empty, so it is set here for that case
        // too.
        m_Mode = MODE_LIST;
    }

    private void SetTabName()
    {
        for (int t = 0; t < sortImage.Length && t < s_TabText.GetLength(0); t++)
            if (sortImage[t].IsAlive()) sortImage[t]!.SetText(0, s_TabText[t, Filter.sortOder[t] == 1 ? 1 : 0]);
    }

    private void ShowCreateOnly()
    {
        if (createViewButton.IsAlive() && createViewButton!.spriteList.Length > 1) createViewButton.ChangeSprite(GlobalParam.createOnly ? 1 : 0, false);
    }

    private void Redraw()
    {
        if (!recipeList.IsAlive()) return;
        // Copied before the update call, because OnUpdateItem compares each row with it to mark
        // the selected one.
        recipeList!.m_SelectPos = selectPos;
        recipeList.UpdateCall();
    }

    public void OnItemSelect(int row)
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        ItemSelect(row, true);
    }

    /// <summary>
    /// The first pick of a row selects it and fills the detail panel; picking the same row again
    /// opens the quantity picker. Callers that only want to select must therefore reset selectPos
    /// first.
    /// </summary>
    private void ItemSelect(int row, bool sound)
    {
        var r = recipeList.IsAlive() ? recipeList!.GetSelectRecipeInfo(row) : null;
        // An empty list or a row out of range ends here with the detail panel hidden.
        if (r is null)
        {
            if (recipeInfo.IsAlive()) recipeInfo!.Hide();
            return;
        }
        if (row != selectPos)
        {
            if (sound) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            selectPos = row;
            m_pRecipeInfo = r;
            if (recipeInfo.IsAlive()) recipeInfo!.Init(r);
            MItem.UpdateNewFlag(r.label);
            if (recipeList.IsAlive()) recipeList!.ListSort();
            Redraw();
            m_Mode = MODE_LIST;
            return;
        }
        if (pRegisterInfo is null) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        if (recipeList.IsAlive()) recipeList!.SetView(false);
        // With 5 of this dish in the slot, 3 in stock and both caps at least 8, the picker gets
        // total 8, start 5, minimum 0 and maximum 8. For a different dish with 3 in stock it gets
        // total 3, start 1, minimum 1 and maximum 3.
        var (total, now, min, max) = MBarRegiCook.GetPickerBounds(pRegisterInfo, r);
        if (numSelect.IsAlive())
        {
            numSelect!.SetView(true);
            // Direction -1 makes the picker's row show what stays in stock: total 8 with 5 chosen
            // reads 3.
            numSelect.SetInfo(r, m_PageType, total, now, min, max, -1);
        }
        m_Mode = MODE_PICKER;
    }

    /// <summary>
    /// The only place in this class that changes the slot. A chosen 0, which the bounds can allow
    /// for the slot's own dish, empties it.
    /// </summary>
    public void OnRegiButton()
    {
        if (!GetView() || m_Mode != MODE_PICKER || m_pRecipeInfo is null || pRegisterInfo is null || !numSelect.IsAlive()) return;
        if (!MBarRegiCook.SetSlot(pRegisterInfo, m_pRecipeInfo, numSelect!.GetNumNow()))
        {
            // the replaced dishes would not fit back: the picker stays
            TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
            return;
        }
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        numSelect.SetView(false);
        m_Mode = MODE_LIST;
        SetView(false);
        BackToRegister();
        // The register is tested again because BackToRegister may have gone to the field instead.
        // Its list is updated only on this path, as cancelling changes no slot.
        if (BarRegiList_Controller.IsActive(true)) BarRegiList_Controller.I!.UpdateList();
    }

    private static void BackToRegister()
    {
        if (!BarRegiList_Controller.IsActive(true))
        {
            BarRegiList_Controller.ReturnToField();
            return;
        }
        var regi = BarRegiList_Controller.I!;
        regi.SetView(true);
        regi.InitTopWindow();
        // The Back key must be handed over here: left on this list, it would call an OnCancel that
        // returns at once because the view is hidden.
        GlobalParam.escapeCallback = regi.OnCancel;
    }

    /// <summary>
    /// Steps back one level at a time: from the picker to the list, then from the list to the
    /// register.
    /// </summary>
    public void OnCancel()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        if (m_Mode == MODE_PICKER)
        {
            if (recipeList.IsAlive()) recipeList!.SetView(true);
            if (numSelect.IsAlive()) numSelect!.SetView(false);
            m_Mode = MODE_LIST;
            return;
        }
        SetView(false);
        BackToRegister();
    }

    /// <summary>The field again, its event objects set up anew as the register's own way out does.</summary>
    public void OnHomeButton()
    {
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        m_Mode = MODE_LIST;
        SetView(false);
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
        BarRegiList_Controller.ReturnToField();
    }

    public void OnTab(int tab)
    {
        if (!GetView() || m_Mode != MODE_LIST || tab < 0 || tab >= (int)eCookRegiType.Max || !recipeList.IsAlive()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        if (tab == (int)m_RegiType)
        {
            // On the first tab the entry switches between ID and name order; on the others it
            // reverses the order.
            Filter.sortOder[tab] = Filter.sortOder[tab] == 0 ? 1 : 0;
            SetTabName();
            recipeList!.ListSort();
            // The row is kept, not the dish. In a list of 10 without ties, reversing with row 2
            // selected puts the former row 7 there, so the selection is reset to load that dish's
            // details.
            int pos = selectPos;
            selectPos = -1;
            ItemSelect(pos, false);
        }
        else
        {
            m_RegiType = (eCookRegiType)tab;
            CookingRecipeList_Controller.MarkTabs(sortImage, tab);
            Rebuild();
        }
        recipeList!.ScrollTop();
    }

    private void Rebuild()
    {
        if (recipeList.IsAlive()) recipeList!.Init(m_RegiType, m_PageType, SlotPos);
        // Without this reset, a rebuild while row 0 was selected would count as a second pick and
        // open the picker.
        selectPos = -1;
        ItemSelect(0, false);
        if (recipeList.IsAlive()) recipeList!.ScrollTop();
    }

    public void OnPageButton()
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        // Flips between pages 0 and 1. The selection stays, since the page has no part in the sort
        // order.
        m_PageType = 1 - m_PageType;
        if (!recipeList.IsAlive()) return;
        recipeList!.m_InfoType = m_PageType;
        recipeList.ListSort();
        Redraw();
    }

    public void OnFilter()
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        if (!RecipeFilter_Controller.IsActive(true))
        {
            Log.Error("[BarRegiCookList_Controller] no recipe filter dialog in the scene");
            return;
        }
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // Back is released while the dialog is open, so it cannot close this list underneath;
        // OnFilterEnd takes it again. The missing-dialog exit above comes first and so leaves Back
        // bound.
        GlobalParam.escapeCallback = null;
        RecipeFilter_Controller.I!.Initialize(Filter, OnFilterEnd, false);
    }

    public void OnFilterEnd()
    {
        selectPos = -1;
        Rebuild();
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>Flips the switch the cooking lists share; this list does not filter by it.</summary>
    public void OnCreateView()
    {
        if (!GetView() || m_Mode != MODE_LIST) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        GlobalParam.createOnly = !GlobalParam.createOnly;
        ShowCreateOnly();
        // Moves the selection to row 0 and scrolls to the top.
        Rebuild();
    }
}
