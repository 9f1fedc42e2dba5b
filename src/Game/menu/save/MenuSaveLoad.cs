/// <summary>
/// The menu's save and load screen: the choice between saving and loading, then the ten player slots one at a time
/// with arrows, a question before each save or load, and a way out that depends on who opened the menu (the menu
/// top, the title, the field's save button, the jewel shop or the ending).
/// </summary>
public class MenuSaveLoad : SingletonComponent<MenuSaveLoad>
{
    public CanvasGroup? hideCanvas;
    public SceneObject? saveLoadObject;
    public SceneObject? slotObject;
    public SceneObject? dialogObject;
    public Text? lineWindowText;
    public MenuSaveLoadSlotInfo? slotInfo;
    public Text? dialogText;
    // the screen's own notices when the store refuses a save or a slot cannot be read, content: Japanese, English
    public string[] saveFailedText = { "", "" };
    public string[] loadFailedText = { "", "" };

    public eMenuSaveLoadType m_MenuSaveLoadType;
    public int m_SelectSlot;
    public bool m_EndingSave;
    public bool m_EndingSaveDialog;
    // the slot the open question is about: Yes acts on it whatever the panel shows
    public int m_DialogSlot = -1;

    protected override void OnAwake() => SetActive(false);

    /// <summary>The mode the opener wrote, read afresh at each answer.</summary>
    public static eMenuSaveLoadType EntryType => GlobalParam.menuSaveLoadType;

    public bool DialogOpen => dialogObject.IsAlive() && dialogObject!.activeSelf;

    public bool IsShown => hideCanvas.IsAlive() && hideCanvas!.blocksRaycasts;

    public void SetActive(bool flag)
    {
        if (!hideCanvas.IsAlive()) return;
        hideCanvas!.alpha = flag ? 1f : 0f;
        hideCanvas.blocksRaycasts = flag;
        hideCanvas.interactable = flag;
    }

    /// <summary>The first view of each visit: the choice shown, the list and the question hidden.</summary>
    public void ResetView()
    {
        SetActive(true);
        Show(saveLoadObject, true);
        Show(slotObject, false);
        Show(dialogObject, false);
        m_EndingSave = false;
        m_EndingSaveDialog = false;
        m_DialogSlot = -1;
    }

    public void OnSaveStart()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        SaveStart();
    }

    public void OnLoadStart()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        LoadStart();
    }

    public void SaveStart() => OpenList(eMenuSaveLoadType.SaveSlotSelect);

    public void LoadStart() => OpenList(eMenuSaveLoadType.LoadSlotSelect);

    private void OpenList(eMenuSaveLoadType view)
    {
        int last = GlobalParam.saveSlotHeader?.selectSlot ?? 0;
        m_SelectSlot = last >= 0 && last < GlobalDefine.SAVE_SLOT_MAX ? last : 0;
        Show(saveLoadObject, false);
        SetSaveLoadType(view);
        Show(slotObject, true);
        FillPanel();
    }

    /// <summary>Switches the view and its line and starts the header bar for it.</summary>
    public void SetSaveLoadType(eMenuSaveLoadType type)
    {
        m_MenuSaveLoadType = type;
        var entry = EntryType;
        SystemStringLabel line, title;
        var manager = MenuManager.IsActive(false) ? MenuManager.I : null;
        GlobalDefine.CallbackDefault? home = manager.IsAlive() ? manager!.CancelToField : null;
        bool allOn = true;
        switch (type)
        {
            case eMenuSaveLoadType.SaveSlotSelect:
                line = SystemStringLabel.SAVE_SLOT_CHECL;
                title = SystemStringLabel.TOP_WINDOW_TITLE_SAVE;
                if (entry == eMenuSaveLoadType.Ending && manager.IsAlive()) home = manager!.CancelToEnding;
                break;
            case eMenuSaveLoadType.LoadSlotSelect:
                line = SystemStringLabel.LOAD_SLOT_CHECK;
                title = SystemStringLabel.TOP_WINDOW_TITLE_LOAD;
                if (entry == eMenuSaveLoadType.TitleLoadSlotSelect)
                {
                    if (manager.IsAlive()) home = manager!.CancelToTitle;
                    allOn = false;
                }
                break;
            default:
                line = SystemStringLabel.SAVE_LOAD_CHECK;
                title = SystemStringLabel.TOP_WINDOW_TITLE_SAVE_LOAD;
                break;
        }
        if (lineWindowText.IsAlive()) lineWindowText!.text = GlobalText.GetText(line);
        if (!TopWindow_Controller.IsActive(false)) return;
        var bar = TopWindow_Controller.I!;
        if (type == eMenuSaveLoadType.SaveSlotSelect && entry == eMenuSaveLoadType.Ending)
        {
            // the bar names the place the cleared game goes on from
            var kept = GlobalParam.mapLabel;
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_02;
            bar.StartAnimation(title, home, true, true, true, true, true, true);
            GlobalParam.mapLabel = kept;
            return;
        }
        bar.StartAnimation(title, home, true, allOn, allOn, allOn, allOn, allOn);
    }

    private bool SaveList => m_MenuSaveLoadType == eMenuSaveLoadType.SaveSlotSelect;

    private bool ListShown => slotObject.IsAlive() && slotObject!.activeSelf
                              && m_MenuSaveLoadType is eMenuSaveLoadType.SaveSlotSelect or eMenuSaveLoadType.LoadSlotSelect;

    private void FillPanel()
    {
        if (slotInfo.IsAlive()) slotInfo!.Init(MMenuSaveLoad.Header(m_SelectSlot), m_SelectSlot, SaveList);
    }

    /// <summary>The arrows: the previous or the next slot, wrapping; shut while a question is open.</summary>
    public void OnSlotChange(int direct)
    {
        if (DialogOpen || !ListShown) return;
        m_SelectSlot = MMenuSaveLoad.StepSlot(m_SelectSlot, direct);
        PlaySE(SELabel.SE_SYSTEM_006);
        FillPanel();
    }

    /// <summary>The action button: the question about the slot shown.</summary>
    public void OnSaveLoad()
    {
        if (DialogOpen || !ListShown) return;
        var h = MMenuSaveLoad.Header(m_SelectSlot);
        // an empty slot has nothing to load
        if (!SaveList && h is not { enabled: true }) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        GlobalParam.escapeCallback = OnDialogNo;
        m_DialogSlot = m_SelectSlot;
        var text = SaveList ? (h is { enabled: true } ? SystemStringLabel.SAVE_CHECK : SystemStringLabel.NEW_SAVE_CHECK) : SystemStringLabel.LOAD_CHECL;
        OpenDialog(text);
    }

    private void OpenDialog(SystemStringLabel text)
    {
        if (dialogText.IsAlive()) dialogText!.text = GlobalText.GetText(text);
        Show(dialogObject, true);
    }

    public void OnDialogYes()
    {
        if (!DialogOpen) return;
        GlobalParam.escapeCallback = null;
        Show(dialogObject, false);
        if (m_EndingSaveDialog)
        {
            m_EndingSaveDialog = false;
            InputOff();
            if (EndingManager.IsActive(false)) EndingManager.I!.EndMenu(SELabel.SE_SYSTEM_004);
            return;
        }
        int slot = m_DialogSlot >= 0 ? m_DialogSlot : m_SelectSlot;
        m_DialogSlot = -1;
        m_SelectSlot = slot;
        if (SaveList) SaveSlot(slot);
        else LoadSlot(slot);
    }

    private void SaveSlot(int slot)
    {
        var entry = EntryType;
        bool saved = MMenuSaveLoad.Save(slot, entry == eMenuSaveLoadType.Ending);
        FillPanel();
        if (!saved)
        {
            PlaySE(SELabel.SE_SYSTEM_003);
            Notice(saveFailedText);
            return;
        }
        if (entry == eMenuSaveLoadType.Ending) m_EndingSave = true;
        PlaySE(SELabel.SE_SYSTEM_016);
        GlobalParam.escapeCallback = OnCancel;
        if (entry != eMenuSaveLoadType.ShopSaveSlotSelect) return;
        GlobalParam.escapeCallback = null;
        SetActive(false);
        GlobalParam.jewelShopSaveSlot = slot;
        if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(MenuState.SHOP);
    }

    private void LoadSlot(int slot)
    {
        if (!MMenuSaveLoad.Load(slot))
        {
            FillPanel();
            PlaySE(SELabel.SE_SYSTEM_003);
            Notice(loadFailedText);
            return;
        }
        SetActive(false);
        InputOff();
        PlaySE(SELabel.SE_SYSTEM_016);
        var player = GlobalParam.objectSet.mapPlayerController;
        if (player.IsAlive()) player!.m_WarpPosition = GlobalParam.playerPosition;
    }

    // the refusal told with a notice; the list takes the Back key again once it is tapped away
    private void Notice(string[] texts)
    {
        string text = texts.Length == 0 ? "" : texts[GlobalParam.language == Language.EN && texts.Length > 1 ? 1 : 0];
        if (!FrontDialogMessage.IsActive(false))
        {
            Log.Error("[MenuSaveLoad] no notice dialog: " + text);
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        GlobalParam.escapeCallback = null;
        FrontDialogMessage.I!.Initialize(text, () => GlobalParam.escapeCallback = OnCancel);
    }

    public void OnDialogNo()
    {
        if (!DialogOpen) return;
        PlaySE(SELabel.SE_SYSTEM_003);
        Show(dialogObject, false);
        m_EndingSaveDialog = false;
        m_DialogSlot = -1;
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>Back (the key and the screen's button): one layer back, or out as the opener asks.</summary>
    public void OnCancel()
    {
        if (DialogOpen) return;
        var entry = EntryType;
        var manager = MenuManager.IsActive(false) ? MenuManager.I : null;
        if (ListShown)
        {
            switch (entry)
            {
                case eMenuSaveLoadType.SaveLoad:
                    PlaySE(SELabel.SE_SYSTEM_003);
                    Show(saveLoadObject, true);
                    Show(slotObject, false);
                    SetSaveLoadType(eMenuSaveLoadType.SaveLoad);
                    return;
                case eMenuSaveLoadType.FieldSaveSlotSelect:
                    Leave();
                    var player = GlobalParam.objectSet.mapPlayerController;
                    if (player.IsAlive()) player!.MenuEnd(SELabel.SE_SYSTEM_003, false, false);
                    return;
                case eMenuSaveLoadType.TitleLoadSlotSelect:
                    Leave();
                    if (TitleManager.IsActive(false)) TitleManager.I!.EndMenu(SELabel.SE_SYSTEM_003);
                    return;
                case eMenuSaveLoadType.Ending when m_EndingSave:
                    Leave();
                    if (EndingManager.IsActive(false)) EndingManager.I!.EndMenu(SELabel.SE_SYSTEM_003);
                    return;
                case eMenuSaveLoadType.Ending:
                    PlaySE(SELabel.SE_SYSTEM_003);
                    m_EndingSaveDialog = true;
                    OpenDialog(SystemStringLabel.CLEAR_SAVE_CHECK);
                    return;
            }
        }
        // the shop's list and the choice go back to the menu top
        PlaySE(SELabel.SE_SYSTEM_003);
        SetActive(false);
        if (manager.IsAlive()) manager!.ChangeState(MenuState.TOP);
    }

    /// <summary>Does nothing: the header bar's home action is the exit given to it.</summary>
    public void OnHomeButton() { }

    private void Leave()
    {
        GlobalParam.escapeCallback = null;
        InputOff();
    }

    private static void InputOff()
    {
        if (MenuManager.IsActive(false)) MenuManager.I!.InputOff();
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.IsAlive()) o!.SetActive(shown);
    }

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
