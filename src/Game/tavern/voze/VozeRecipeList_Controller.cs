/// <summary>
/// The list of dishes to offer Voze: six sort tabs, the dish's details beside the list, and the quantity picker
/// whose OK takes the dishes out of the stock and starts the offering's result script.
/// </summary>
public class VozeRecipeList_Controller : SingletonComponent<VozeRecipeList_Controller>
{
    public const int MODE_LIST = 0;
    public const int MODE_PICKER = 1;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public VozeRecipeList_List? recipeList;
    public BarRegiCookInfo? recipeInfo;
    public BarRegiNumSelect? numSelect;
    public ParamObject?[] sortImage = new ParamObject?[(int)eVozeType.Max];
    public SpriteChanger? createViewButton;
    public int selectPos = -1;
    public RecipeInfo? m_pRecipeInfo;
    public int m_PageType;
    public eVozeType m_RegiType;
    public int m_Mode;
    public bool m_Open;

    protected override void OnAwake()
    {
        SetView(false);
        if (recipeList.IsAlive()) recipeList!.owner = this;
        if (numSelect.IsAlive() && numSelect!.regiButton.IsAlive()) numSelect.regiButton!.onClick.AddListener(OnRegiButton);
    }

    public void SetView(bool flag)
    {
        m_Open = flag;
        TavernPanel.SetView(hideObject, flag, bodyObject);
    }

    public bool GetView() => m_Open;

    public void Initialize()
    {
        selectPos = -1;
        m_RegiType = GlobalParam.vozePresentListType;
        SetPicker(false);
        SetView(true);
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_VOZE_EAT, OnHomeButton, true, true, false, false, false, true);
        // the list always opens unfiltered, each tab in its first order
        GlobalParam.vozeEatFilter = new SaveRecipeFilter();
        SetTabText();
        OpenList(GlobalParam.vozePresenListScroll, GlobalParam.vozePresenListSelect);
        SetTabs();
        GlobalParam.escapeCallback = OnCancel;
        m_Mode = MODE_LIST;
    }

    // builds the tab's rows, gives the list its count and puts the scroll and the selection back
    private void OpenList(float scroll, int select)
    {
        if (!recipeList.IsAlive()) return;
        recipeList!.m_InfoType = m_PageType;
        recipeList.Build(m_RegiType);
        recipeList.Init(true);
        recipeList.SetScroll(scroll);
        int count = recipeList.m_ViewSelectList.Count;
        ItemSelect(select < count ? select : 0, false);
    }

    private void SetTabText()
    {
        for (int i = 0; i < sortImage.Length; i++)
        {
            var tab = sortImage[i];
            if (tab.IsAlive()) tab!.SetText(0, MVozeList.GetTabText((eVozeType)i, GlobalParam.vozeEatFilter.sortOder[i]));
        }
    }

    private void SetTabs()
    {
        for (int i = 0; i < sortImage.Length; i++)
        {
            var tab = sortImage[i];
            if (tab.IsAlive()) MFunc.SetTab(tab!, i == (int)m_RegiType, false);
        }
    }

    private void SetPicker(bool flag)
    {
        if (numSelect.IsAlive()) numSelect!.SetView(flag);
    }

    private void Redraw()
    {
        if (recipeList.IsAlive()) recipeList!.UpdateCall();
    }

    private void HideDetail()
    {
        if (recipeInfo.IsAlive()) recipeInfo!.Hide();
    }

    private void FillDetail(RecipeInfo info)
    {
        if (recipeInfo.IsAlive()) recipeInfo!.Init(info);
    }

    public void OnItemSelect(int row) => ItemSelect(row, true);

    /// <summary>The first tap selects a dish and shows its details; a second tap on it opens the picker.</summary>
    public void ItemSelect(int row, bool useSE)
    {
        var info = recipeList.IsAlive() ? recipeList!.GetInfo(row) : null;
        if (info is null)
        {
            HideDetail();
            return;
        }
        if (row == selectPos)
        {
            VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
            if (recipeList.IsAlive()) recipeList!.SetView(false);
            if (numSelect.IsAlive())
            {
                numSelect!.SetView(true);
                numSelect.SetInfo(info, m_PageType, info.have, 1, 1, info.have, -1);
            }
            m_Mode = MODE_PICKER;
            return;
        }
        if (useSE) VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        selectPos = row;
        m_pRecipeInfo = info;
        FillDetail(info);
        Redraw();
        MItem.UpdateNewFlag(info.label);
        m_Mode = MODE_LIST;
    }

    /// <summary>The current tab again turns its order round; another tab sorts by it from the first row.</summary>
    public void OnTab(int tab)
    {
        if (tab < 0 || tab >= (int)eVozeType.Max || !recipeList.IsAlive()) return;
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_006);
        if (tab == (int)m_RegiType)
        {
            var order = GlobalParam.vozeEatFilter.sortOder;
            order[tab] = order[tab] == 1 ? 0 : 1;
            SetTabText();
            recipeList!.Build(m_RegiType);
            recipeList.Init(false);
            Redraw();
            int keep = selectPos;
            selectPos = -1;
            ItemSelect(keep, false);
            recipeList.SetScroll(0f);
            return;
        }
        m_RegiType = (eVozeType)tab;
        SetTabs();
        recipeList!.Build(m_RegiType);
        recipeList.Init(true);
        selectPos = -1;
        ItemSelect(0, false);
        recipeList.SetScroll(0f);
    }

    /// <summary>Switches the information page the rows and the picker show.</summary>
    public void OnPageButton()
    {
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_006);
        m_PageType = 1 - m_PageType;
        if (recipeList.IsAlive()) recipeList!.m_InfoType = m_PageType;
        Redraw();
    }

    /// <summary>Flips the create-only switch the cooking lists share; this list shows every held dish either way.</summary>
    public void OnCreateView()
    {
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        GlobalParam.createOnly = !GlobalParam.createOnly;
        if (createViewButton.IsAlive()) createViewButton!.ChangeSprite(GlobalParam.createOnly ? 1 : 0, false);
        RebuildFromTop();
    }

    /// <summary>The recipe filter dialog on this list's filter, without its view switches.</summary>
    public void OnFilter()
    {
        if (!m_Open || m_Mode != MODE_LIST) return;
        if (!RecipeFilter_Controller.IsActive(true))
        {
            Log.Error("[VozeRecipeList_Controller] no recipe filter dialog in the scene");
            return;
        }
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        GlobalParam.escapeCallback = null;
        RecipeFilter_Controller.I!.Initialize(GlobalParam.vozeEatFilter, OnFilterEnd, false);
    }

    /// <summary>After the filter changed: the rows anew from the first.</summary>
    public void OnFilterEnd()
    {
        RebuildFromTop();
        GlobalParam.escapeCallback = OnCancel;
    }

    private void RebuildFromTop()
    {
        if (!recipeList.IsAlive()) return;
        recipeList!.Build(m_RegiType);
        recipeList.Init(true);
        selectPos = -1;
        ItemSelect(0, false);
        recipeList.SetScroll(0f);
    }

    /// <summary>The picker's OK: the dishes leave the stock as Voze's meal and her result script plays.</summary>
    public void OnRegiButton()
    {
        if (!m_Open || m_Mode != MODE_PICKER || m_pRecipeInfo is null || !numSelect.IsAlive()) return;
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        // the dishes are taken only once it is sure the meal will be eaten
        if (!VozeScreen.HasScript(ScpLabel.SystemEvent_VozeOfferingsResult))
        {
            SetPicker(false);
            SetView(false);
            VozeScreen.HideHeader();
            GlobalParam.escapeCallback = null;
            if (VozeMenu_Controller.IsActive(true)) VozeMenu_Controller.I!.StartAnimation();
            else MFunc.ReturnToField();
            return;
        }
        GlobalParam.vozePresentListType = m_RegiType;
        GlobalParam.vozePresenListSelect = selectPos;
        GlobalParam.vozePresenListScroll = recipeList.IsAlive() ? recipeList!.GetScroll() : 0f;
        int n = numSelect!.GetNumNow();
        var label = m_pRecipeInfo.label;
        MItem.AddItem(ITEM_TYPE.COOK, (int)label, -n);
        GlobalParam.vozeEatLabel = label;
        GlobalParam.vozeEatNum = n;
        SetPicker(false);
        SetView(false);
        VozeScreen.HideHeader();
        VozeScreen.StartScript(ScpLabel.SystemEvent_VozeOfferingsResult);
    }

    /// <summary>Back: closes the picker, else the offerings screen again.</summary>
    public void OnCancel()
    {
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_003);
        if (m_Mode == MODE_PICKER)
        {
            SetPicker(false);
            if (recipeList.IsAlive()) recipeList!.SetView(true);
            m_Mode = MODE_LIST;
            return;
        }
        SetView(false);
        if (VozeOfferings_Controller.IsActive(true)) VozeOfferings_Controller.I!.StartView();
        else MFunc.ReturnToField();
    }

    /// <summary>The header bar's home: straight back to the field.</summary>
    public void OnHomeButton()
    {
        SetPicker(false);
        m_Mode = MODE_LIST;
        SetView(false);
        VozeScreen.HideHeader();
        VozeScreen.HidePopup();
        MFunc.ReturnToField();
    }

    /// <summary>The list as it was, after an offering's script: rebuilt, redrawn, the selected dish's details again.</summary>
    public void ResultEnd()
    {
        GlobalParam.escapeCallback = OnCancel;
        SetPicker(false);
        SetView(true);
        if (recipeList.IsAlive())
        {
            recipeList!.SetView(true);
            recipeList.Build(m_RegiType);
            recipeList.Init(false);
            Redraw();
            var info = recipeList.GetInfo(selectPos);
            if (info is not null) FillDetail(info);
            else HideDetail();
        }
        m_Mode = MODE_LIST;
    }
}
