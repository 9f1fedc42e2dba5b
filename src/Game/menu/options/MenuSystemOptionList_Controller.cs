using System.Collections;

/// <summary>
/// The options screen: nine settings that take effect in memory at once; leaving by Back applies the game mode and
/// writes the device-wide record and the language, leaving by the home button writes nothing.
/// </summary>
public class MenuSystemOptionList_Controller : SingletonComponent<MenuSystemOptionList_Controller>
{
    public CanvasGroup? hideObject;
    public Text? helpText;
    public MenuSystemOptionList_List? list;
    public MenuSystemOptionJoyPosition? joyPadPosition;
    public SceneObject? filterObject;
    public int selectPos = -1;
    public LanguageSetting languageSetting = new();
    public bool m_Enable;
    public eOptionParam_GameMode m_SaveGameMode;

    protected override void OnAwake() => SetView(false);

    private static bool FromTitle => GlobalParam.menuSystemMenuType == eMenuSystemMenuType.Option;

    public void Initialize()
    {
        selectPos = -1;
        m_SaveGameMode = GlobalParam.saveSystem.GameMode;
        languageSetting = MOption.LoadLanguageSetting();
        // the record may still say nothing: it is the language the game shows now
        if (languageSetting.language == Language.NONE) languageSetting.language = GlobalParam.language;
        ShowFilter(false);
        SetView(true);
        bool menu = !FromTitle;
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_OPTION, OnHomeButton, true, menu, false, false, false, menu);
        if (helpText.IsAlive()) helpText!.text = "";
        GlobalParam.escapeCallback = OnCancel;
        // enabled before the list picks its first row, or that row's help would never show
        m_Enable = true;
        if (list.IsAlive()) list!.Initialize();
        if (FromTitle && SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
    }

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag);

    public bool GetView() => hideObject.IsAlive() && hideObject!.alpha >= 1f;

    public void OnItemSelect(int select_id)
    {
        if (m_Enable) ItemSelect(select_id, true);
    }

    public void ItemSelect(int select_id, bool useSE)
    {
        if (!m_Enable) return;
        if (select_id != selectPos && useSE) MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        ItemSelect(select_id);
    }

    public void ItemSelect(int select_id)
    {
        if (!m_Enable) return;
        selectPos = select_id;
        if (select_id >= 0 && select_id < MOption.HelpText.Length) SetHelp(MOption.HelpText[select_id]);
        if (list.IsAlive()) list!.UpdateCall();
    }

    public bool JoyPositionOpen => joyPadPosition.IsAlive() && joyPadPosition!.IsOpen;

    /// <summary>The pad-position editor over the hidden list.</summary>
    public void OpenJoyPosition()
    {
        if (!joyPadPosition.IsAlive()) return;
        if (list.IsAlive()) list!.SetView(false);
        SetHelp(SystemStringLabel.OPTION_INFO_PAD_POS);
        joyPadPosition!.SetActive(true);
    }

    public void OnCancel()
    {
        if (!m_Enable) return;
        if (JoyPositionOpen)
        {
            MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_003);
            // closing stores where the stick was put
            joyPadPosition!.SetActive(false);
            if (list.IsAlive()) list!.SetView(true);
            ItemSelect(selectPos);
            return;
        }
        m_Enable = false;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_003);
        if (GlobalParam.saveSystem.GameMode != m_SaveGameMode) ShowFilter(true);
        StartRoutine(Leave());
    }

    // the cover stands over the frames in which the new quality is applied
    private IEnumerator Leave()
    {
        yield return null;
        MOption.ApplyAndSave(languageSetting);
        yield return null;
        ShowFilter(false);
        if (FromTitle)
        {
            if (MenuManager.IsActive(false)) MenuManager.I!.CancelToTitle();
            yield break;
        }
        SetView(false);
        if (MenuSystemMenu.IsActive(false))
        {
            MenuSystemMenu.I!.InitTopWindow();
            MenuSystemMenu.I.SetActive(true);
        }
    }

    /// <summary>Home keeps the changes in memory only: no store is written, the game mode is not applied.</summary>
    public void OnHomeButton()
    {
        if (!m_Enable) return;
        m_Enable = false;
        if (!MenuManager.IsActive(false)) return;
        if (FromTitle) MenuManager.I!.CancelToTitle();
        else MenuManager.I!.CancelToField();
    }

    private void SetHelp(SystemStringLabel label)
    {
        if (helpText.IsAlive()) helpText!.text = GlobalText.GetText(label);
    }

    private void ShowFilter(bool shown)
    {
        if (filterObject.IsAlive()) filterObject!.SetActive(shown);
    }
}
