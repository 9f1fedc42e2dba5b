/// <summary>
/// Reverse cooking's first screen: the held ingredients in six category tabs. The first tap on a row describes
/// it; a second tap opens the known recipes that use it.
/// </summary>
public class CookingFoodList_Controller : SingletonComponent<CookingFoodList_Controller>, ICookingScreen, IReverseCooking
{
    public const int TAB_NUM = 6;

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public CookingFoodList_List? list;
    public MenuItemBaseInfo? baseInfo;
    public ParamObject?[] sortImage = new ParamObject?[TAB_NUM];
    public int selectID = -1;
    public int m_FilterType;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void OnAwake()
    {
        SetView(false);
        if (list.IsAlive()) list!.owner = this;
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public void CloseForEvent()
    {
        SetView(false);
        if (GlobalParam.escapeCallback == OnCancel) GlobalParam.escapeCallback = null;
    }

    public void Initialize()
    {
        selectID = -1;
        m_FilterType = 0;
        SetView(true);
        InitTopWindow();
        if (list.IsAlive()) list!.Init(0);
        HighlightTabs();
    }

    // the header bar and the Back key are this list's
    private void InitTopWindow()
    {
        CookingScreens.ShowHeader(SystemStringLabel.TOP_WINDOW_TITLE_COOKING_REVERSE, OnHomeButton);
        GlobalParam.escapeCallback = OnCancel;
    }

    private void HighlightTabs()
    {
        for (int i = 0; i < sortImage.Length; i++)
            if (sortImage[i].IsAlive()) MFunc.SetTab(sortImage[i]!, i == m_FilterType, false);
    }

    public void OnItemSelect(int select_id) => ItemSelect(select_id, true);

    public void ItemSelect(int select_id, bool tapped)
    {
        if (!GetView() || !list.IsAlive()) return;
        var food = list!.GetFoodLabel(select_id);
        if (select_id == selectID && food != FoodLabel.NONE)
        {
            TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            if (!CookingFoodRecipeList_Controller.IsActive(true))
            {
                Log.Error("[CookingFoodList_Controller] no recipe screen for " + food);
                return;
            }
            SetView(false);
            CookingFoodRecipeList_Controller.I!.Initialize(food);
            return;
        }
        selectID = select_id;
        if (tapped) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        // an empty tab describes the table's first row
        var row = Excel.GetData(food);
        if (baseInfo.IsAlive()) baseInfo!.Init((int)food, row is null ? "" : GlobalText.GetFoodInfo(row));
        MItem.UpdateNewFlag(food);
        list.UpdateCall();
    }

    public void OnFilterChange(int no)
    {
        if (!GetView() || no == m_FilterType || no < 0 || no >= TAB_NUM) return;
        m_FilterType = no;
        HighlightTabs();
        if (list.IsAlive()) list!.ChangeCookingType(no, 0, true);
    }

    /// <summary>Back from the recipe screen: the list rebuilt, so ingredients used up are gone, at the old position or the last row.</summary>
    public void BackMenu()
    {
        SetView(true);
        InitTopWindow();
        if (list.IsAlive()) list!.ChangeCookingType(m_FilterType, selectID, false);
    }

    public void OnCancel()
    {
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        GlobalParam.escapeCallback = null;
        CookingScreens.HideHeader();
        CookingScreens.OpenPopup();
    }

    public void OnHomeButton()
    {
        SetView(false);
        if (CookingFoodRecipeList_Controller.IsActive(true)) CookingFoodRecipeList_Controller.I!.SetView(false);
        CookingScreens.ReturnToField();
    }
}
