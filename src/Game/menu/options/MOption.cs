/// <summary>The options' rules: the language store, the slider's steps and the joystick's bounds.</summary>
public static class MOption
{
    public const int ROW_NUM = 9;
    public const int VOLUME_STEP_MAX = 10;
    public const float JOYSTICK_X_MIN = 74f;
    public const float JOYSTICK_X_MAX = 395f;
    public const float JOYSTICK_Y_MIN = 74f;
    public const float JOYSTICK_Y_MAX = 271f;
    public const long VIBRATE_MS = 100;

    /// <summary>The help text of each row, by row number.</summary>
    public static readonly SystemStringLabel[] HelpText =
    {
        SystemStringLabel.ADD_09, SystemStringLabel.OPTION_INFO_PAD_1, SystemStringLabel.OPTION_INFO_PAD_2,
        SystemStringLabel.OPTION_INFO_PAD_3, SystemStringLabel.OPTION_INFO_BGM, SystemStringLabel.OPTION_INFO_SE,
        SystemStringLabel.OPTION_INFO_MESSAGE, SystemStringLabel.OPTION_INFO_VIB, SystemStringLabel.OPTION_INFO_QUO,
    };

    /// <summary>The slider's step: floor(value × 10).</summary>
    public static int SliderStep(float value) => Mathf.FloorToInt(value * VOLUME_STEP_MAX);

    /// <summary>Where a drag may put the joystick in the drag area's local space.</summary>
    public static Vector2 ClampJoyStickPosition(Vector2 local)
        => new(Mathf.Clamp(local.x, JOYSTICK_X_MIN, JOYSTICK_X_MAX), Mathf.Clamp(local.y, JOYSTICK_Y_MIN, JOYSTICK_Y_MAX));

    /// <summary>A two-choice value: 0 or 1 is taken, anything else keeps the current one.</summary>
    public static int Choice(int no, int current) => no is 0 or 1 ? no : current;

    /// <summary>The pad display row takes no choice while the pad walks by taps.</summary>
    public static bool PadViewDisabled(SaveSystem record) => record.padMode == PAD_MODE.CHIP_TAP;

    /// <summary>The position editor needs the fixed stick that is shown.</summary>
    public static bool PadPositionDisabled(SaveSystem record)
        => record.padMode == PAD_MODE.CHIP_TAP || record.joyStickType == JOYSTICK_TYPE.FREE;

    /// <summary>The language record as stored; a new one when the store holds none.</summary>
    public static LanguageSetting LoadLanguageSetting()
    {
        var store = MSaveLoad.Stores.language;
        store.Load();
        return store.GetClass(MSaveLoad.LANGUAGE_KEY, new LanguageSetting());
    }

    /// <summary>Writes the language record and flushes the preferences.</summary>
    public static bool SaveLanguageSetting(LanguageSetting setting)
    {
        var store = MSaveLoad.Stores.language;
        store.SetClass(MSaveLoad.LANGUAGE_KEY, setting);
        store.Save();
        if (Prefs.Current.Save()) return true;
        Log.Error("[MOption] the language could not be written");
        return false;
    }

    /// <summary>What leaving the options by Back keeps: the game mode's quality, the device-wide record and the language.</summary>
    public static void ApplyAndSave(LanguageSetting setting)
    {
        if (GameSystem.IsActive(false)) GameSystem.I!.SetQualityLevel();
        MSaveLoad.SystemSave();
        SaveLanguageSetting(setting);
    }
}
