/// <summary>
/// What the buy and sell lists share: the screen's panel group, the goods panels, the picker whose confirm button
/// makes the deal, the recipe-check button, the opening on the step after <c>init</c> is set, and the ways out.
/// </summary>
public abstract class ShopListBase<T> : SingletonComponent<T> where T : ShopListBase<T>
{
    public const int MODE_LIST = 0;
    public const int MODE_NUM = 1;

    public static bool init { get => s_Init.Value; set => s_Init.Value = value; }
    private static readonly GameWide<bool> s_Init = new(() => false);

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public ShopBaseInfo? baseInfo;
    public ShopItemInfo? itemInfo;
    public ShopEquipInfo? equipInfo;
    public ShopRuneInfo? runeInfo;
    public ShopNumSelect? numSelect;
    public Button? recipeButton;
    public int selectPos = -1;
    public int m_Mode;

    protected override void OnAwake()
    {
        SetView(false);
        if (numSelect.IsAlive() && numSelect!.regiButton.IsAlive()) numSelect.regiButton!.onClick.AddListener(OnButton);
    }

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    protected override void Update()
    {
        if (!init) return;
        init = false;
        selectPos = -1;
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        HideButtons();
        SetView(true);
        InitTopWindow();
        m_Mode = MODE_LIST;
        Open();
    }

    /// <summary>The first tab listed and drawn.</summary>
    protected abstract void Open();

    /// <summary>The header's title of the screen.</summary>
    protected abstract SystemStringLabel Title { get; }

    /// <summary>Shows or hides the goods list itself.</summary>
    protected abstract void SetListView(bool flag);

    /// <summary>The picker's confirm button: the deal.</summary>
    public abstract void OnButton();

    /// <summary>The list shown again after the picker closes (the buy list also shows its try-on button).</summary>
    protected virtual void ShowList() => SetListView(true);

    protected void InitTopWindow()
    {
        ShopPanel.OpenHeader(Title, OnHomeButton);
        GlobalParam.escapeCallback = OnCancel;
    }

    protected virtual void HideButtons()
    {
        if (recipeButton.IsAlive()) recipeButton!.sceneObject.SetActive(false);
        ShopPanel.HidePanels(baseInfo, itemInfo, equipInfo, runeInfo);
    }

    protected void ShowRecipeButton(bool enabled)
    {
        if (!recipeButton.IsAlive()) return;
        recipeButton!.sceneObject.SetActive(true);
        recipeButton.interactable = enabled;
    }

    /// <summary>A second tap: the list put away and the picker shown for the good.</summary>
    protected void OpenPicker(Action<ShopNumSelect> setInfo)
    {
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetListView(false);
        if (numSelect.IsAlive())
        {
            numSelect!.SetView(true);
            setInfo(numSelect);
        }
        m_Mode = MODE_NUM;
    }

    /// <summary>After a deal, done or refused: its sound, the list back, the header's values redrawn.</summary>
    protected void CloseDeal(bool done)
    {
        ShopMenu_Controller.PlaySE(done ? SELabel.SE_SYSTEM_017 : SELabel.SE_SYSTEM_003);
        SetListView(true);
        if (numSelect.IsAlive()) numSelect!.SetView(false);
        m_Mode = MODE_LIST;
        ShopPanel.UpdateHeader();
    }

    /// <summary>Back: from the picker to the list, from the list to the shop's menu.</summary>
    public void OnCancel()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        if (StepBack()) return;
        if (m_Mode == MODE_NUM)
        {
            ShowList();
            if (numSelect.IsAlive()) numSelect!.SetView(false);
            m_Mode = MODE_LIST;
            return;
        }
        SetView(false);
        GlobalParam.escapeCallback = null;
        ShopPanel.HideHeader();
        if (ShopMenu_Controller.IsActive(true)) ShopMenu_Controller.I!.StartAnimation();
    }

    /// <summary>A screen's own layers above the picker, stepped back one per press; true when one was.</summary>
    protected virtual bool StepBack() => false;

    /// <summary>What a screen shows beyond the list and the picker, put away when the shop closes at once.</summary>
    protected virtual void CloseLayers() { }

    /// <summary>The header's home button leaves the shop at once.</summary>
    public void OnHomeButton()
    {
        CloseLayers();
        if (m_Mode != MODE_LIST)
        {
            if (numSelect.IsAlive()) numSelect!.SetView(false);
            m_Mode = MODE_LIST;
        }
        SetView(false);
        ShopPanel.CloseShop();
    }

    /// <summary>The recipe check for an ingredient or a tool; it comes back to this screen.</summary>
    protected void OpenRecipeCheck(FoodLabel food, ToolLabel tool, eShopType shopType)
    {
        if (!GetView() || m_Mode != MODE_LIST || !ShopRecipeList_Controller.IsActive(true)) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
        GlobalParam.escapeCallback = null;
        ShopRecipeList_Controller.I!.Initialize(food, tool, shopType, OnRecipeBack);
    }

    private void OnRecipeBack()
    {
        SetView(true);
        InitTopWindow();
    }

    protected static FoodLabel FoodAt(int index) =>
        index >= 0 && index < GlobalParam.shopFoodList.Count ? GlobalParam.shopFoodList[index].label : FoodLabel.NONE;
}
