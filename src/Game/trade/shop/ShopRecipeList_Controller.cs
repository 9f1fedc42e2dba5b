/// <summary>
/// The recipe check: the known recipes that use the ingredient or need the tool's kind chosen in a shop list, in
/// five sort tabs with the dish panel of the selected one. It only reads, and goes back to the list it came from.
/// </summary>
public class ShopRecipeList_Controller : SingletonComponent<ShopRecipeList_Controller>
{
    public const int CAPTION_MARGIN = 24;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public ShopRecipeList_List? list;
    public BarRegiCookInfo? recipeInfo;
    public ParamObject?[] sortImage = new ParamObject?[(int)eCookingType.Tool];
    public ParamObject? foodWindow;
    public ParamObject? foodParam;
    public int selectPos = -1;
    public eShopType shopType;
    // the row page survives from one opening to the next
    public int m_PageType;
    public eCookingType m_RegiType = eCookingType.Normal;
    public GlobalDefine.CallbackDefault? m_BackCallback;

    protected override void OnAwake()
    {
        SetView(false);
        if (list.IsAlive()) list!.owner = this;
    }

    public void SetView(bool flag) => ShopPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => ShopPanel.GetView(hideObject);

    public void Initialize(FoodLabel food_label, ToolLabel tool_label, eShopType shop_type, GlobalDefine.CallbackDefault callback)
    {
        m_BackCallback = callback;
        shopType = shop_type;
        selectPos = -1;
        m_RegiType = eCookingType.Normal;
        SetView(true);
        ShopPanel.OpenHeader(SystemStringLabel.TOP_WINDOW_TITLE_RECIPE_CHECK, OnHomeButton);
        GlobalParam.escapeCallback = OnCancel;
        SetSearch(food_label, tool_label);
        if (list.IsAlive()) list!.Init(eCookingType.Normal, m_PageType, food_label, tool_label);
        DrawTabs();
    }

    private void SetSearch(FoodLabel food, ToolLabel tool) => ShowSearch(foodWindow, foodParam, food, tool);

    /// <summary>
    /// The searched ingredient or tool with its name and icon and the caption that fits it, the caption's plate as
    /// wide as its text; with neither searched both stay as they were.
    /// </summary>
    public static void ShowSearch(ParamObject? foodWindow, ParamObject? foodParam, FoodLabel food, ToolLabel tool)
    {
        SystemStringLabel caption = SystemStringLabel.NONE;
        if (food != FoodLabel.NONE)
        {
            if (foodParam.IsAlive()) MItem.SetName(foodParam!, 0, 0, food, GlobalDefine.FCOLOR_DEFAULT, false);
            caption = SystemStringLabel.FOOD_SEARCH;
        }
        if (tool != ToolLabel.NONE)
        {
            if (foodParam.IsAlive()) MItem.SetName(foodParam!, 0, 0, tool, GlobalDefine.FCOLOR_DEFAULT, false);
            caption = SystemStringLabel.TOOL_SEARCH;
        }
        if (caption == SystemStringLabel.NONE || !foodWindow.IsAlive()) return;
        foodWindow!.SetText(0, caption);
        // the plate fits its caption
        if (foodWindow.textObject.Length > 0 && foodWindow.textObject[0].IsAlive() && foodWindow.imageObject.Length > 0 && foodWindow.imageObject[0].IsAlive())
        {
            var plate = foodWindow.imageObject[0]!.rectTransform;
            if (plate.IsAlive()) plate!.sizeDelta = new Vector2(foodWindow.textObject[0]!.preferredWidth + CAPTION_MARGIN, plate.sizeDelta.y);
        }
    }

    private void DrawTabs() => DrawSortTabs(sortImage, m_RegiType);

    /// <summary>The sort tabs with the current one drawn selected.</summary>
    public static void DrawSortTabs(ParamObject?[] tabs, eCookingType current)
    {
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i].IsAlive()) MFunc.SetTab(tabs[i]!, i == (int)current, false);
    }

    public void OnSortNormal() => Sort(eCookingType.Normal);

    public void OnSortSellPrice() => Sort(eCookingType.SellPrice);

    public void OnSortExp() => Sort(eCookingType.Exp);

    public void OnSortEatAbility() => Sort(eCookingType.EatAbility);

    public void OnSortHistory() => Sort(eCookingType.History);

    private void Sort(eCookingType type)
    {
        if (!GetView() || type == m_RegiType) return;
        m_RegiType = type;
        DrawTabs();
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        selectPos = -1;
        if (list.IsAlive()) list!.Sort(type);
    }

    public void OnItemSelect(int index)
    {
        if (!GetView()) return;
        ItemSelect(index, true);
    }

    public void ItemSelect(int index, bool useSE)
    {
        var shown = list.IsAlive() ? list!.m_RecipeViewSelectList : [];
        if (index < 0 || index >= shown.Count)
        {
            if (recipeInfo.IsAlive()) recipeInfo!.Hide();
            return;
        }
        if (index == selectPos) return;
        selectPos = index;
        if (useSE) ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        var label = shown[index].label;
        if (recipeInfo.IsAlive()) recipeInfo!.Init(label);
        MItem.UpdateNewFlag(label);
        if (list.IsAlive()) list!.UpdateCall();
    }

    public void OnPageButton()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_006);
        m_PageType = 1 - m_PageType;
        if (!list.IsAlive()) return;
        list!.m_InfoType = m_PageType;
        list.UpdateCall();
    }

    /// <summary>Back: the list it came from shows itself again.</summary>
    public void OnCancel()
    {
        if (!GetView()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        GlobalParam.escapeCallback = null;
        m_BackCallback?.Invoke();
    }

    /// <summary>The header's home button closes the shop through the list it came from.</summary>
    public void OnHomeButton()
    {
        SetView(false);
        GlobalParam.escapeCallback = null;
        if (shopType == eShopType.Buy)
        {
            if (ShopBuyList_Controller.IsActive(true)) ShopBuyList_Controller.I!.OnHomeButton();
            else ShopPanel.CloseShop();
        }
        else if (ShopSellList_Controller.IsActive(true)) ShopSellList_Controller.I!.OnHomeButton();
        else ShopPanel.CloseShop();
    }
}
