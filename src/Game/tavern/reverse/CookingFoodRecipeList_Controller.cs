/// <summary>
/// Reverse cooking's second screen: the known recipes that use the chosen ingredient, with five sort tabs, the
/// filter, the cookable-only switch, the page switch, the dish panel and the quantity picker. A second tap on a
/// hinted recipe opens the free board with its hint; its end comes back here.
/// </summary>
public class CookingFoodRecipeList_Controller : SingletonComponent<CookingFoodRecipeList_Controller>, ICookingScreen
{
    /// <summary>
    /// A tab's number is its eCookingType value, so the count is the last value plus one and OnTab
    /// can cast the number straight back.
    /// </summary>
    public const int TAB_NUM = (int)eCookingType.History + 1;

    /// <summary>
    /// One row per tab in eCookingType order; the column follows that tab's sortOder, the first for
    /// 0 and the second for 1.
    /// </summary>
    private static readonly SystemStringLabel[,] s_TabText =
    {
        { SystemStringLabel.RECIPE_TAB_ALL_ID, SystemStringLabel.RECIPE_TAB_ALL_NAME },
        { SystemStringLabel.RECIPE_TAB_PRICE_DOWNNER, SystemStringLabel.RECIPE_TAB_PRICE_UPPER },
        { SystemStringLabel.RECIPE_TAB_EXP_DOWNNER, SystemStringLabel.RECIPE_TAB_EXP_UPPER },
        { SystemStringLabel.RECIPE_TAB_EAT_DOWNNER, SystemStringLabel.RECIPE_TAB_EAT_UPPER },
        { SystemStringLabel.RECIPE_TAB_HISTORY_DOWNNER, SystemStringLabel.RECIPE_TAB_HISTORY_UPPER },
    };

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public CookingRecipeList_List? recipeList;
    public BarRegiCookInfo? recipeInfo;
    public BarRegiNumSelect? numSelect;
    public ParamObject?[] sortImage = new ParamObject?[TAB_NUM];
    public SpriteChanger? createViewButton;
    public ParamObject? foodParam;
    public int selectPos = -1;
    /// <summary>
    /// The record selected at selectPos, null when that is -1; the detail panel and the picker's
    /// confirm work from it without asking the list again.
    /// </summary>
    public RecipeInfo? m_pRecipeInfo;
    /// <summary>
    /// The limit handed to the picker when it opens; OnRegiButton asks for a fresh count instead of
    /// relying on it.
    /// </summary>
    public int m_RecipeMaxNum;
    public int m_PageType;
    public eCookingType m_RegiType;
    /// <summary>
    /// MODE_LIST or MODE_PICKER. Row taps, tabs, page, switch and filter work only in the first,
    /// the confirm only in the second, so each way out of the picker must set it back.
    /// </summary>
    public int m_Mode;
    public FoodLabel m_FoodLabel;

    /// <summary>
    /// Read through GlobalParam each time because Initialize puts a new object there; a reference
    /// kept from an earlier opening would be stale.
    /// </summary>
    private static SaveRecipeFilter Filter => GlobalParam.recipeCookingFilter;

    protected override void OnAwake()
    {
        SetView(false);
        if (recipeList.IsAlive()) recipeList!.m_OnSelect = OnItemSelect;
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public void CloseForEvent()
    {
        ShowPicker(false);
        m_Mode = CookingRecipeList_Controller.MODE_LIST;
        SetView(false);
        // The Back key is released only while it is still this screen's, so a handler installed by
        // someone else survives.
        if (GlobalParam.escapeCallback == OnCancel) GlobalParam.escapeCallback = null;
    }

    /// <summary>Opens for the ingredient: tab, filter and switch reset, the page kept; the header bar stays the ingredient list's.</summary>
    public void Initialize(FoodLabel food_label)
    {
        m_FoodLabel = food_label;
        m_RegiType = eCookingType.Normal;
        selectPos = -1;
        m_pRecipeInfo = null;
        // Replaced before SetTabName, which reads the sort orders from it to choose the tab
        // labels.
        GlobalParam.recipeCookingFilter = new SaveRecipeFilter();
        ShowPicker(false);
        SetView(true);
        if (foodParam.IsAlive()) MItem.SetName(foodParam!, 0, 0, food_label, GlobalDefine.FCOLOR_DEFAULT, false);
        SetTabName();
        GlobalParam.createOnly = false;
        ShowCreateOnly();
        if (recipeList.IsAlive())
        {
            recipeList!.Init(eCookingType.Normal, m_PageType, food_label);
            recipeList.SetView(true);
        }
        // Must follow the list's Init, since it asks the list for the record in row 0; with no
        // record there the detail panel is hidden.
        ItemSelect(0, false);
        CookingRecipeList_Controller.MarkTabs(sortImage, (int)m_RegiType);
        GlobalParam.escapeCallback = OnCancel;
        m_Mode = CookingRecipeList_Controller.MODE_LIST;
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

    private void ShowPicker(bool flag)
    {
        // Picker and list take turns: showing one hides the other.
        if (numSelect.IsAlive()) numSelect!.SetView(flag);
        if (recipeList.IsAlive()) recipeList!.SetView(!flag);
    }

    private void Redraw()
    {
        if (!recipeList.IsAlive()) return;
        // The list holds its own selected position, so it is handed over before the redraw is
        // asked for.
        recipeList!.m_SelectPos = selectPos;
        recipeList.UpdateCall();
    }

    // the detail panel for the record kept, or hidden when there is none
    private void ShowInfo()
    {
        if (!recipeInfo.IsAlive()) return;
        if (m_pRecipeInfo is null) recipeInfo!.Hide();
        else recipeInfo!.Init(m_pRecipeInfo);
    }

    public void OnItemSelect(int select_id)
    {
        if (!GetView() || m_Mode != CookingRecipeList_Controller.MODE_LIST) return;
        ItemSelect(select_id, true);
    }

    /// <summary>
    /// Has three outcomes: no record at the position clears the selection, a new row or a call
    /// without a tap selects it, and a second tap acts on it. With row 0 selected, a tap on row 2
    /// selects row 2; another tap there opens the free board or the picker.
    /// </summary>
    private void ItemSelect(int pos, bool tap)
    {
        var r = recipeList.IsAlive() ? recipeList!.GetSelectRecipeInfo(pos) : null;
        if (r is null)
        {
            selectPos = -1;
            m_pRecipeInfo = null;
            ShowInfo();
            Redraw();
            return;
        }
        // A call without a tap ends in this branch even for the row already selected, so
        // refreshing after a rebuild can't open the picker.
        if (pos != selectPos || !tap)
        {
            if (tap) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            selectPos = pos;
            m_pRecipeInfo = r;
            ShowInfo();
            MItem.UpdateNewFlag(r.label);
            Redraw();
            m_Mode = CookingRecipeList_Controller.MODE_LIST;
            return;
        }
        if (MRecipe.IsHintOnly(r.label))
        {
            TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            // Checked before this screen is hidden, so without a board the player still has the
            // list.
            if (!Cooking_SlotObject.IsActive(true))
            {
                Log.Error("[CookingFoodRecipeList_Controller] no free cooking board in the scene");
                return;
            }
            SetView(false);
            Cooking_SlotObject.I!.Initialize(r.label, RecipeLabel.NONE, BackMenu);
            return;
        }
        m_RecipeMaxNum = MFunc.GetCreateRecipeNum(r.label);
        // A recipe that can't be cooked even once leaves the list as it is, without a sound.
        if (m_RecipeMaxNum <= 0) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        ShowPicker(true);
        if (numSelect.IsAlive()) numSelect!.SetInfo(r, m_PageType, MRecipeList.GetHeldNum(r), 1, 1, m_RecipeMaxNum, 1);
        m_Mode = CookingRecipeList_Controller.MODE_PICKER;
    }

    /// <summary>The picker's confirm: cooks and shows the result; the Back key stays on this screen meanwhile.</summary>
    public void OnRegiButton()
    {
        if (!GetView() || m_Mode != CookingRecipeList_Controller.MODE_PICKER || m_pRecipeInfo is null || !numSelect.IsAlive()) return;
        var r = m_pRecipeInfo;
        int num = numSelect!.GetNumNow();
        // the count offered when the picker opened may no longer be there
        if (num <= 0 || num > MFunc.GetCreateRecipeNum(r.label)) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // Held number and quality are read before CreateRecipe runs, so the result gets the
        // figures from before cooking.
        int before = MRecipeList.GetHeldNum(r);
        int beforeQuality = r.reaLv;
        bool isNew = MFunc.CreateRecipe(r.label, num);
        // The mode stays MODE_PICKER until ResultEnd runs, so tabs, filter and row taps are
        // ignored while the result is up.
        CookingScreens.ShowResult(new CookingResult(r.label, before, beforeQuality, isNew), ResultEnd);
    }

    /// <summary>After the result: the list rebuilt for the same tab, the selection left where it was.</summary>
    public void ResultEnd()
    {
        ShowPicker(false);
        if (recipeList.IsAlive())
        {
            // ItemSelect is not used here: the position is handed back to the rebuilt list
            // directly, and ShowInfo draws the record that was cooked.
            recipeList!.ChangeCookingType(m_RegiType, false);
            recipeList.m_SelectPos = selectPos;
            recipeList.UpdateCall();
        }
        ShowInfo();
        m_Mode = CookingRecipeList_Controller.MODE_LIST;
    }

    /// <summary>Back from the free board: shown again with its header bar and Back key.</summary>
    public void BackMenu()
    {
        // Coming back only redraws the list; its rows are not rebuilt and the selection is kept.
        SetView(true);
        Redraw();
        ShowInfo();
        m_Mode = CookingRecipeList_Controller.MODE_LIST;
        CookingScreens.ShowHeader(SystemStringLabel.TOP_WINDOW_TITLE_COOKING_REVERSE, OnHomeButton);
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>
    /// A tap on the current tab flips its sort order, a tap on another switches to it. With tab 1
    /// current at order 0, a tap stores 1 and its label changes from RECIPE_TAB_PRICE_DOWNNER to
    /// RECIPE_TAB_PRICE_UPPER.
    /// </summary>
    public void OnTab(int no)
    {
        if (!GetView() || m_Mode != CookingRecipeList_Controller.MODE_LIST || no < 0 || no >= TAB_NUM || !recipeList.IsAlive()) return;
        if (no == (int)m_RegiType)
        {
            TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
            Filter.sortOder[no] = Filter.sortOder[no] == 0 ? 1 : 0;
            SetTabName();
            recipeList!.SortChange();
            // The selection keeps its row, not its recipe: after the re-sort the same position may
            // hold another record, so it is selected anew to refresh the panel.
            int pos = selectPos;
            selectPos = -1;
            ItemSelect(pos, false);
        }
        else
        {
            m_RegiType = (eCookingType)no;
            CookingRecipeList_Controller.MarkTabs(sortImage, no);
            recipeList!.ChangeCookingType(m_RegiType, true);
            selectPos = -1;
            ItemSelect(0, false);
        }
        // Comes last because ItemSelect settles selectPos, and sets it to -1 when the tab has no
        // record to select.
        recipeList.CursolToSelectObject(selectPos);
    }

    public void OnPageButton()
    {
        if (!GetView() || m_Mode != CookingRecipeList_Controller.MODE_LIST) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_006);
        // Flips between 0 and 1; the selection is not touched.
        m_PageType = 1 - m_PageType;
        if (recipeList.IsAlive()) recipeList!.ChangeInfoType(m_PageType);
    }

    public void OnCreateView()
    {
        if (!GetView() || m_Mode != CookingRecipeList_Controller.MODE_LIST) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        GlobalParam.createOnly = !GlobalParam.createOnly;
        ShowCreateOnly();
        Rebuild();
    }

    private void Rebuild()
    {
        if (recipeList.IsAlive()) recipeList!.ChangeCookingType(m_RegiType, false);
        // The old position may now hold another recipe or lie past the end, so the selection
        // starts again from the top row.
        selectPos = -1;
        ItemSelect(0, false);
    }

    public void OnFilter()
    {
        if (!GetView() || m_Mode != CookingRecipeList_Controller.MODE_LIST) return;
        if (!RecipeFilter_Controller.IsActive(true))
        {
            Log.Error("[CookingFoodRecipeList_Controller] no recipe filter dialog in the scene");
            return;
        }
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // Cleared while the dialog is open, or the Back key would run OnCancel and leave this
        // screen beneath it; OnFilterEnd puts it back.
        GlobalParam.escapeCallback = null;
        // The dialog edits this very filter object, but the list follows only when OnFilterEnd
        // rebuilds it.
        RecipeFilter_Controller.I!.Initialize(Filter, OnFilterEnd, true);
    }

    public void OnFilterEnd()
    {
        Rebuild();
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnCancel()
    {
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        // With the picker open, Back closes just the picker; a second press leaves the screen.
        if (m_Mode == CookingRecipeList_Controller.MODE_PICKER)
        {
            ShowPicker(false);
            m_Mode = CookingRecipeList_Controller.MODE_LIST;
            return;
        }
        SetView(false);
        // The ingredient list's BackMenu installs its own Back handler and header, so neither is
        // reset here.
        if (CookingFoodList_Controller.IsActive(true)) CookingFoodList_Controller.I!.BackMenu();
        else CookingScreens.ReturnToField();
    }

    public void OnHomeButton()
    {
        ShowPicker(false);
        m_Mode = CookingRecipeList_Controller.MODE_LIST;
        SetView(false);
        // Both branches end in ReturnToField, as the ingredient list's OnHomeButton calls it after
        // hiding both screens.
        if (CookingFoodList_Controller.IsActive(true)) CookingFoodList_Controller.I!.OnHomeButton();
        else CookingScreens.ReturnToField();
    }
}
