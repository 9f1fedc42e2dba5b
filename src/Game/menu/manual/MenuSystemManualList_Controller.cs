/// <summary>The manual's category list: a first tap selects a row, a tap on the selected row opens its page.</summary>
public class MenuSystemManualList_Controller : SingletonComponent<MenuSystemManualList_Controller>
{
    public CanvasGroup? hideObject;
    public MenuSystemManualList_List? list;
    public int selectPos = -1;

    protected override void OnAwake() => SetView(false);

    public void Initialize()
    {
        // No row matches -1, so the selection of row 0 that the list makes while it initialises
        // counts as a first tap and does not open a page.
        selectPos = -1;
        SetView(true);
        InitTopWindow();
        if (list.IsAlive()) list!.Initialize();
    }

    /// <summary>
    /// Also called by the page when it closes. The page puts its own handler in the escape
    /// callback, so without this second call Back would still run the page's OnCancel.
    /// </summary>
    public void InitTopWindow()
    {
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_MANUAL, OnHomeButton, true, true, false, false, false, true);
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnItemSelect(int select_id) => ItemSelect(select_id, true);

    public void ItemSelect(int select_id, bool useSE)
    {
        // With selectPos at 3, a tap on row 3 opens category 4, while a tap on row 5 only moves
        // the selection there.
        if (select_id == selectPos)
        {
            MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
            SetView(false);
            if (MenuSystemManualPage_Controller.IsActive(false))
                MenuSystemManualPage_Controller.I!.Initialize(MMenuManual.CategoryOfRow(select_id));
            else
            {
                Log.Error("[MenuSystemManualList_Controller] the system screen has no manual page");
                // The list was hidden to make way for the page, so it must be shown again or the
                // player would face an empty screen.
                SetView(true);
            }
            return;
        }
        selectPos = select_id;
        if (useSE) MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        // Comes after selectPos is set, because OnUpdateItem colours a row by comparing its number
        // with selectPos.
        if (list.IsAlive()) list!.UpdateCall();
    }

    public void OnCancel()
    {
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        if (!MenuSystemMenu.IsActive(false)) return;
        MenuSystemMenu.I!.InitTopWindow();
        MenuSystemMenu.I.SetActive(true);
    }

    public void OnHomeButton()
    {
        if (MenuManager.IsActive(false)) MenuManager.I!.CancelToField();
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag);

    public bool GetView() => hideObject.IsAlive() && hideObject!.alpha >= 1f;
}
