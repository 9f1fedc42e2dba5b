/// <summary>The manual's page view: the category's name as its heading and its text below.</summary>
public class MenuSystemManualPage_Controller : SingletonComponent<MenuSystemManualPage_Controller>
{
    public CanvasGroup? hideObject;
    public Text? helpText;
    public MenuSystemManualPage_List? list;

    protected override void OnAwake() => SetView(false);

    /// <summary>
    /// The list controller calls this after hiding its own view. A category without a data row
    /// gives an empty heading, and a missing manual row gives an empty page, since both look-ups
    /// fall back to an empty string.
    /// </summary>
    public void Initialize(ManualCategoryLabel label)
    {
        SetView(true);
        InitTopWindow();
        if (helpText.IsAlive()) helpText!.text = MMenuManual.CategoryName(label);
        if (list.IsAlive()) list!.Initialize(MMenuManual.PageText(label));
    }

    public void InitTopWindow()
    {
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_MANUAL, OnHomeButton, true, true, false, false, false, true);
        // Takes Back over from the list while the page is open.
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnCancel()
    {
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        if (!MenuSystemManualList_Controller.IsActive(false)) return;
        // The list was only hidden, so it is shown again without Initialize and keeps its
        // selection: one tap on the category just read opens it again.
        MenuSystemManualList_Controller.I!.SetView(true);
        // Hands the escape callback back to the list's OnCancel.
        MenuSystemManualList_Controller.I.InitTopWindow();
    }

    public void OnHomeButton()
    {
        if (MenuManager.IsActive(false)) MenuManager.I!.CancelToField();
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag);

    public bool GetView() => hideObject.IsAlive() && hideObject!.alpha >= 1f;
}
