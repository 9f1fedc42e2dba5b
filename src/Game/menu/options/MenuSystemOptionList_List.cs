/// <summary>The options' nine rows and the handlers of their choices, buttons and sliders.</summary>
public class MenuSystemOptionList_List : UIScrollListBase
{
    private static SaveSystem Record => GlobalParam.saveSystem;

    private static MenuSystemOptionList_Controller? Controller
        => MenuSystemOptionList_Controller.IsActive(false) ? MenuSystemOptionList_Controller.I : null;

    public void Initialize()
    {
        SetView(true);
        InitSystem(MOption.ROW_NUM, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        var controller = Controller;
        // The overload without a sound flag sets the selection and the help text silently. It does
        // nothing unless the controller is already enabled, so the controller sets m_Enable before
        // it initialises this list.
        if (controller.IsAlive()) controller!.ItemSelect(0);
    }

    /// <summary>
    /// Draws one setting from the current record and wires the handler that changes it. The
    /// handlers end in Select, which refreshes the list, so a row's look follows the record and not
    /// the tap.
    /// </summary>
    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var item = obj.GetComponent<OptionList_ListItem>();
        if (!item.IsAlive() || itemCount < 0 || itemCount >= MOption.ROW_NUM) return;
        var record = Record;
        var controller = Controller;
        bool disabled = false;
        // All three handlers are cleared first, because the same row object may have been drawn
        // for another setting. A handler left over from it would change the wrong value.
        item.onType1 = null;
        item.onType2 = null;
        item.onType3 = null;
        switch (itemCount)
        {
            // Choice 0 is checked for Japanese and choice 1 for any other language.
            case 0:
                item.SetType1Param(SystemStringLabel.ADD_05, SystemStringLabel.ADD_06, SystemStringLabel.ADD_07, SystemStringLabel.ADD_08,
                    GlobalParam.language == Language.JP ? 0 : 1, false);
                item.onType1 = OnLanguage;
                break;
            case 1:
                item.SetType1Param(SystemStringLabel.OPTION_PADTYPE_LABEL, SystemStringLabel.NONE, SystemStringLabel.OPTION_PADTYPE_1,
                    SystemStringLabel.OPTION_PADTYPE_2, record.padMode == PAD_MODE.JOY_STICK ? 0 : 1, false);
                item.onType1 = OnPadType;
                break;
            case 2:
                // While the pad walks by taps this row shows no check mark and gets no handler, so
                // OnType1Button returns before it moves a mark.
                disabled = MOption.PadViewDisabled(record);
                item.SetType1Param(SystemStringLabel.OPTION_PADVIEW_LABEL1, SystemStringLabel.OPTION_PADVIEW_LABEL2, SystemStringLabel.OPTION_ON,
                    SystemStringLabel.OPTION_OFF, (int)record.joyStickType, disabled);
                if (!disabled) item.onType1 = OnPadView;
                break;
            case 3:
                disabled = MOption.PadPositionDisabled(record);
                item.SetType2Param(SystemStringLabel.OPTION_PADPOS_LABEL1, SystemStringLabel.OPTION_PADPOS_LABEL2, disabled);
                // OnPadView has two overloads and the delegate's type picks one: onType2 takes no
                // argument and gets the one that opens the editor, while onType1 above passes a
                // number and gets the one that sets the stick type.
                item.onType2 = OnPadView;
                break;
            case 4:
                item.SetType3Param(SystemStringLabel.OPTION_BGM_LABEL, SystemStringLabel.NONE, record.BgmVal);
                item.onType3 = OnBgmVal;
                break;
            case 5:
                item.SetType3Param(SystemStringLabel.OPTION_SE_LABEL, SystemStringLabel.NONE, record.SeVal);
                item.onType3 = OnSeVal;
                break;
            case 6:
                // The enum's number serves directly as the index of the checked choice, here and
                // in the two rows below.
                item.SetType1Param(SystemStringLabel.OPTION_MESSAGE_LABEL, SystemStringLabel.NONE, SystemStringLabel.OPTION_MESSAGE_1,
                    SystemStringLabel.OPTION_MESSAGE_2, (int)record.MessageSpeed, false);
                item.onType1 = OnMessageSpeed;
                break;
            case 7:
                item.SetType1Param(SystemStringLabel.OPTION_VIB_LABEL, SystemStringLabel.NONE, SystemStringLabel.OPTION_ON,
                    SystemStringLabel.OPTION_OFF, (int)record.Vibration, false);
                item.onType1 = OnVibration;
                break;
            case 8:
                item.SetType1Param(SystemStringLabel.OPTION_QUO_LABEL, SystemStringLabel.NONE, SystemStringLabel.OPTION_QUO_1,
                    SystemStringLabel.OPTION_QUO_2, (int)record.GameMode, false);
                item.onType1 = OnGameMode;
                break;
        }
        item.selectID = itemCount;
        // A disabled row cannot be selected by a tap, but it can still be the selected row if it
        // was selected before it became disabled.
        item.onSelect = disabled || !controller.IsAlive() ? null : controller!.OnItemSelect;
        if (item.windowImage.IsAlive())
        {
            bool selected = controller.IsAlive() && controller!.selectPos == itemCount;
            // Selection wins over the disabled colour, so the current row stays visible as such.
            item.windowImage!.color = selected ? GlobalDefine.BCOLOR_SELECT : disabled ? GlobalDefine.BCOLOR_DISABLE : Color.white;
        }
    }

    public void OnLanguage(int no)
    {
        // A number other than 0 or 1 falls back to the index of the choice now checked, so a stray
        // value does not bring in a third one.
        var language = (Language)MOption.Choice(no, GlobalParam.language == Language.JP ? 0 : 1);
        if (language == GlobalParam.language) return;
        var controller = Controller;
        // Two places are set: the controller's record is what leaving by Back writes to the store,
        // while GlobalParam.language is what the running game reads.
        if (controller.IsAlive()) controller!.languageSetting.language = language;
        // every text looked up from here on is in the new language
        GlobalParam.language = language;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        // Must follow the change of language, since the refresh looks up the help text and the row
        // texts again.
        Select(0);
    }

    public void OnPadType(int no)
    {
        var mode = (PAD_MODE)MOption.Choice(no, (int)Record.padMode);
        if (mode == Record.padMode) return;
        // Rows 2 and 3 are enabled or disabled by this mode. The refresh in Select redraws them as
        // well, so they follow at once.
        Record.padMode = mode;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        Select(1);
    }

    public void OnPadView(int no)
    {
        if (MOption.PadViewDisabled(Record)) return;
        var type = (JOYSTICK_TYPE)MOption.Choice(no, (int)Record.joyStickType);
        if (type == Record.joyStickType) return;
        // The stick type also decides whether row 3 may open the position editor, which is off for
        // the free stick.
        Record.joyStickType = type;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        Select(2);
    }

    /// <summary>The pad-position button: the editor over the hidden list.</summary>
    public void OnPadView()
    {
        // The button is already made non-interactable in this state; the handler checks the record
        // again and does not rely on how the row was last drawn.
        if (MOption.PadPositionDisabled(Record)) return;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        var controller = Controller;
        if (controller.IsAlive()) controller!.OpenJoyPosition();
    }

    public void OnBgmVal(int param)
    {
        // Keeps the step within 0 to 10. A drag sends many values inside one step, and the
        // comparison below drops the repeats, so the sound and the refresh come once per step.
        param = Mathf.Clamp(param, 0, MOption.VOLUME_STEP_MAX);
        if (param == Record.BgmVal) return;
        Record.BgmVal = param;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        // The redraw sets the number and snaps the slider to its mark without raising a change
        // event: a drag to 0.74 is step 7 and the slider goes to 0.7.
        Select(4);
        // The record holds whole steps and the sound manager gets a fraction, so step 7 becomes
        // 0.7.
        if (SoundManager.IsActive(false)) SoundManager.I!.SetBGMVolume(param / 10f, true);
    }

    public void OnSeVal(int param)
    {
        param = Mathf.Clamp(param, 0, MOption.VOLUME_STEP_MAX);
        if (param == Record.SeVal) return;
        Record.SeVal = param;
        Select(5);
        // The record and the row are already updated here, so without a sound manager the setting
        // still changes and only the volume call and the test sound are left out.
        if (!SoundManager.IsActive(false)) return;
        SoundManager.I!.SetSEVolume(param / 10f, true);
        // heard at the new volume
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_001);
    }

    public void OnMessageSpeed(int no)
    {
        var speed = (eOptionParam_ScpSpeed)MOption.Choice(no, (int)Record.MessageSpeed);
        if (speed == Record.MessageSpeed) return;
        Record.MessageSpeed = speed;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        Select(6);
    }

    public void OnVibration(int no)
    {
        var vibration = (eOptionParam_OnOff)MOption.Choice(no, (int)Record.Vibration);
        if (vibration == Record.Vibration) return;
        Record.Vibration = vibration;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        // Switching on gives one short vibration as a sample; switching off gives none.
        if (vibration == eOptionParam_OnOff.On) CustomPlugin.Vibrate(MOption.VIBRATE_MS);
        Select(7);
    }

    public void OnGameMode(int no)
    {
        var mode = (eOptionParam_GameMode)MOption.Choice(no, (int)Record.GameMode);
        if (mode == Record.GameMode) return;
        // Only the record changes here. The quality level is applied when the player leaves by
        // Back, where the controller compares this value with the one it kept on opening to decide
        // whether to show the cover.
        Record.GameMode = mode;
        MenuSystemMenu.PlaySE(SELabel.SE_SYSTEM_004);
        Select(8);
    }

    /// <summary>
    /// Moves the selection to the row just changed, updates its help text and refreshes the list.
    /// It uses the silent overload because the handlers play their own sounds.
    /// </summary>
    private static void Select(int row)
    {
        var controller = Controller;
        if (controller.IsAlive()) controller!.ItemSelect(row);
    }
}
