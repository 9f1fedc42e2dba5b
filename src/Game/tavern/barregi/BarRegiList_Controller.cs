using System.Globalization;

/// <summary>
/// The register screen: the slots for the next business day, filled and emptied by hand or automatically, and the
/// opening of the tavern. It builds itself on its next step once <c>init</c> is set.
/// </summary>
public class BarRegiList_Controller : SingletonComponent<BarRegiList_Controller>
{
    public const int COUNT_USE_TEXT = 6;
    public const int COUNT_MAX_TEXT = 7;

    public static bool init { get => s_Init.Value; set => s_Init.Value = value; }
    private static readonly GameWide<bool> s_Init = new(() => false);

    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public BarRegiList_List? shopList;
    public ParamObject? labelParam;
    public ParamObject? comboCheck;
    // the opening button's caption, in the language of the moment
    public Text? shopOpenText;
    public int selectNo = -1;
    public List<RecipeInfo> m_RecipeList = new();
    public List<RecipeInfo> m_RecipeListTmp = new();

    protected override void OnAwake()
    {
        SetView(false);
        if (comboCheck.IsAlive()) comboCheck.sceneObject.SetActive(false);
        if (shopList.IsAlive()) shopList.owner = this;
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    protected override void Update()
    {
        if (!init) return;
        Open();
    }

    private void Open()
    {
        MBarRegi.UpdateRecipeNum();
        selectNo = -1;
        RegiRowView.SetText(shopOpenText, GlobalText.GetText(SystemStringLabel.BAR_MENU_2));
        SetView(true);
        InitTopWindow();
        if (shopList.IsAlive()) shopList.Init(MItem.GetRegisterMax(), true);
        SetSelectCursol(GlobalParam.registerList[0].recipeNum > 0 ? 0 : -1);
        SetCounter();
        GlobalParam.escapeCallback = OnCancel;
        init = false;
    }

    /// <summary>The header bar over the register; the home button goes back as the Back key does.</summary>
    public void InitTopWindow()
    {
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_REGI_COOK, OnCancel, true, true, false, false, false, true);
    }

    /// <summary>Every slot's available dishes anew, the rows and the counter redrawn.</summary>
    public void UpdateList()
    {
        MBarRegi.UpdateRecipeNum();
        Redraw();
        SetCounter();
    }

    private void Redraw()
    {
        if (shopList.IsAlive()) shopList.UpdateCall();
    }

    private void SetCounter()
    {
        if (!labelParam.IsAlive()) return;
        labelParam.SetText(COUNT_USE_TEXT, MBarRegi.GetUseNum().ToString(CultureInfo.InvariantCulture), GlobalDefine.FCOLOR_DEFAULT);
        labelParam.SetText(COUNT_MAX_TEXT, MItem.GetRegisterMax().ToString(CultureInfo.InvariantCulture), GlobalDefine.FCOLOR_DEFAULT);
    }

    public void SetSelectCursol(int pos)
    {
        selectNo = pos;
        Redraw();
    }

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    /// <summary>The first tap selects a slot that can take a dish; a tap on the selected one would open the dish list.</summary>
    public void OnItemSelect(int pos)
    {
        if (!GetView() || pos < 0 || pos >= MItem.GetRegisterMax()) return;
        if (pos != selectNo)
        {
            if (GlobalParam.registerList[pos].recipeNum <= 0) return;
            PlaySE(SELabel.SE_SYSTEM_004);
            SetSelectCursol(pos);
            return;
        }
        PlaySE(SELabel.SE_SYSTEM_004);
        if (!BarRegiCookList_Controller.IsActive(true))
        {
            // without the dish list the register stays open rather than leave the player with nothing
            Log.Error("[BarRegiList_Controller] no dish list in the scene");
            return;
        }
        SetView(false);
        BarRegiCookList_Controller.I!.pRegisterInfo = GlobalParam.registerList[pos];
        BarRegiCookList_Controller.init = true;
    }

    public void OnItemReple(int pos)
    {
        if (!GetView()) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        SetSelectCursol(pos);
        MBarRegi.Reple(pos);
        UpdateList();
    }

    public void OnItemRemove(int pos)
    {
        if (!GetView()) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        SetSelectCursol(pos);
        MBarRegi.Remove(pos);
        UpdateList();
    }

    /// <summary>The automatic fill; with nothing in stock only its sound plays.</summary>
    public void OnSetMenu()
    {
        if (!GetView()) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        if (!MBarRegi.AutoSet(m_RecipeList)) return;
        UpdateList();
    }

    /// <summary>Asks whether to open the tavern; yes saves, closes the register and plays the opening script.</summary>
    public void OnShopOpen()
    {
        if (!GetView()) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        GlobalParam.escapeCallback = null;
        if (!TavernPanel.AskBarOpen())
        {
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        StartRoutine(TavernPanel.WaitBarOpen(OnShopOpenAnswer));
    }

    private void OnShopOpenAnswer(bool yes)
    {
        if (!yes)
        {
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        SetView(false);
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.SetActive(false);
        if (BarRegiMenu_Controller.IsActive(true)) BarRegiMenu_Controller.I!.HideMenu();
        StartBarOpen();
    }

    /// <summary>The bar-opening script; its end opens the business day.</summary>
    public static void StartBarOpen()
    {
        if (ScpController.IsActive(true)) ScpController.I!.SetData(ScpLabel.SystemEvent_BarOpen, null);
        else
        {
            Log.Error("[BarRegiList_Controller] no script controller: the business day starts without its opening");
            BarClose_Controller.init = true;
        }
    }

    /// <summary>Back, also the header bar's home button: the field again.</summary>
    public void OnCancel()
    {
        PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        if (TopWindow_Controller.IsActive(true)) TopWindow_Controller.I!.EndAnimation(null);
        ReturnToField();
    }

    /// <summary>The field gets the player back: points refreshed, buttons shown, unfrozen, Back on the field's menu.</summary>
    public static void ReturnToField()
    {
        if (MapController.IsActive(true)) MapController.I!.InitializeEventObject();
        MFunc.ReturnToField();
    }

    public void OnComboCheck() { }
}
