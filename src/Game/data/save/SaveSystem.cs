/// <summary>
/// The device-wide record, kept in the option store apart from the slots: options, accepted terms,
/// jewel-reward counters, farm plots bought with jewels, list filters and debug switches. It survives
/// new games and loads, so its counters count across slots.
/// </summary>
public class SaveSystem
{
    public const int FARM_FLAG_NUM = 3;
    public const int DEBUG_FLAG_NUM = 38;

    public bool enable;
    public PAD_MODE padMode = PAD_MODE.JOY_STICK;
    public JOYSTICK_TYPE joyStickType = JOYSTICK_TYPE.NORMAL;
    public Vector2 joyStickPosition = new(133f, 127f);
    public int BgmVal = 5;
    public int SeVal = 5;
    public eOptionParam_Ringer RingerMode = eOptionParam_Ringer.On;
    public eOptionParam_ScpSpeed MessageSpeed = eOptionParam_ScpSpeed.Normal;
    public eOptionParam_OnOff Vibration = eOptionParam_OnOff.On;
    public eOptionParam_GameMode GameMode = eOptionParam_GameMode.Normal;
    public string eulaVersion = "";
    // farm plots bought with jewels: they stay with the device across new games
    public bool[] farmFlag = new bool[FARM_FLAG_NUM];
    public bool jewelInitGet;
    // the decimal text of a 64-bit date-time value; none until the first share reward
    public string? jewelTweetTime;
    public int jewelBattleCount;
    public int jewelBarOpenCount;
    // per trophy, how many of its levels have had their jewels given on this device
    public int[] trophyJewelGet = new int[(int)TrophyTableLabel.Num];
    public SaveRecipeFilter recipeCookingFilter = new();
    public SaveRecipeFilter cookingRegiFilter = new();
    public SaveRecipeFilter vozeEatFilter = new();
    public SaveRecipeFilter cookingEatFilter = new();
    public int[] debugFlag = new int[DEBUG_FLAG_NUM];
}
