/// <summary>
/// The system menu's buttons: options, the manual, the support mail, the publisher's social page, the terms, the
/// return to the title and the share with its daily jewel.
/// </summary>
public class MenuSystemMenu : SingletonComponent<MenuSystemMenu>
{
    public SceneObject? hideObject;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public void SetActive(int flag) => SetActive(flag == 1);

    public bool IsShown => hideObject.IsAlive() && hideObject!.activeSelf;

    public void Initialize()
    {
        if (GlobalParam.menuSystemMenuType == eMenuSystemMenuType.Option)
        {
            SetActive(false);
            OpenOptions();
            return;
        }
        SetActive(true);
        InitTopWindow();
    }

    /// <summary>The header bar and the Back key of the system menu; the options and the manual come back through it.</summary>
    public void InitTopWindow()
    {
        if (TopWindow_Controller.IsActive(false))
        {
            GlobalDefine.CallbackDefault? home = MenuManager.IsActive(false) ? MenuManager.I!.CancelToField : null;
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_SYSTEM, home, true, true, false, false, false, true);
        }
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnCancel()
    {
        PlaySE(SELabel.SE_SYSTEM_003);
        SetActive(false);
        if (MenuSystem.IsActive(false)) MenuSystem.I!.SetActive(false);
        if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(MenuState.TOP);
    }

    public void OnOption()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        SetActive(false);
        OpenOptions();
    }

    public void OnHelp()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        SetActive(false);
        if (MenuSystemManualList_Controller.IsActive(false)) MenuSystemManualList_Controller.I!.Initialize();
        else ComeBack("the manual");
    }

    public void OnInfomation()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        if (Vorna_Toiawase.IsActive(false)) Vorna_Toiawase.I!.Otoiawase();
    }

    public void OnSocialPage()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        Device.Current.OpenUrl(GlobalText.GetSocialPageURL());
    }

    public void OnEula()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        if (Vorna_Eula.IsActive(false)) Vorna_Eula.I!.kEulaView();
    }

    public void OnTitle()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        if (!FrontDialog_Controller.IsActive(false)) return;
        FrontDialog_Controller.I!.Initialize(GlobalText.GetText(SystemStringLabel.BACK_TITLE_CHECK), true, select =>
        {
            if (select != 1) return;
            // the scene change takes the menu with the field; nothing is saved on the way
            if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(nameof(eSceneType.Title), true);
        });
    }

    public void OnTweet()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        if (!TweetDialog.IsActive(false)) return;
        TweetDialog.I!.Initialize(select =>
        {
            if (select == 1) MMenuSystem.Tweet();
            else PlaySE(SELabel.SE_SYSTEM_003);
        });
    }

    private void OpenOptions()
    {
        if (MenuSystemOptionList_Controller.IsActive(false)) MenuSystemOptionList_Controller.I!.Initialize();
        else ComeBack("the options");
    }

    // a screen missing from the template must not leave the player under a hidden menu
    private void ComeBack(string what)
    {
        Log.Error($"[MenuSystemMenu] the system screen has no {what}");
        if (GlobalParam.menuSystemMenuType == eMenuSystemMenuType.Option)
        {
            if (MenuManager.IsActive(false)) MenuManager.I!.CancelToTitle();
            return;
        }
        SetActive(true);
        InitTopWindow();
    }

    internal static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
