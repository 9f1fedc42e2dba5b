/// <summary>The game-wide constants (limits, tuning values, sprite names, colours) and the shared callback types.</summary>
public static partial class GlobalDefine
{
    public delegate void CallbackDefault();
    /// <summary>
    /// The yes/no dialogs answer through this type with 1 for yes and 0 for no.
    /// </summary>
    public delegate void CallbackSelectID(int select_id);
    public delegate void CallbackCharaInfo(CharacterInfo pCharaInfo);

    // limits
    public const int EP_MAX = 65535;
    /// <summary>
    /// Eight nines, far below the int limit of about 2.1 billion: two full amounts add up to
    /// 199999998 without overflowing, so a sum can be formed first and capped afterwards.
    /// </summary>
    public const int MONY_MAX = 99999999;
    public const int JEWEL_MAX = 99999;
    public const int RANK_MONY_MAX = 9999999;
    public const int COOKING_HISTORY_MAX = 100;
    public const int SKILL_SPECIALLY = 50;
    public const int POSING_MAX = 10;
    public const int BOOST_ITEM_USE_MAX = 100;
    public const int BOOST_ITEM_54_USE_MAX = 30;
    public const int BOOST_ITEM_55_USE_MAX = 30;

    // save slots: 0 to 9 the player's, then the autosave and the battle retry
    public const int SAVE_SLOT_MAX = 10;
    /// <summary>
    /// Equals SAVE_SLOT_MAX because that is a count and the player's slots start at 0. Raising the
    /// count without moving this slot and the next would make a player's slot fall on the autosave.
    /// </summary>
    public const int SAVE_AUTO_SLOT = 10;
    public const int SAVE_BATTLE_SLOT = 11;

    // jewels
    public const int JEWEL_INIT_GET = 100;
    public const int JEWEL_BATTLE_MAX = 10;
    public const int JEWEL_BATTLE_GET = 1;
    public const int JEWEL_BAR_OPEN_MAX = 4;
    public const int JEWEL_BAR_OPEN_GET = 1;
    public const int BATTLE_GAME_OVER_JEWEL = 10;
    public const int FARM_JEWEL_PRICE = 10;

    // Voze
    public const int VOZE_BONUS_PARAM_MIN = 150;
    public const int VOZE_BONUS_PARAM_MUL_MAX = 3;
    public const int VOZE_BONUS_PARAM_MUL_ONE = 50;

    // frame rate
    public const int FAST_MODE_NORMAL_FPS = 30;
    public const int FAST_MODE_MENU_FPS = 30;

    // field states and poison
    public const float STATE_LIFE_TIME_DEFAULT = 250.0f;
    public const float STATE_LIFE_TIME_PARA = 125.0f;
    public const float STATE_LIFE_TIME_ENCOUNT_UP = 1500.0f;
    public const float STATE_LIFE_TIME_ENCOUNT_DW = 1500.0f;
    public const float STATE_MAP_MOVE_PARAM = 10.0f;
    public const float POIZ_FUNC_BATTLE_TIME = 30.0f;
    public const float POIZ_FUNC_MAP_TIME = 60.0f;
    public const int POIZ_DAMAGE_BATTLE_PARAM = 10;
    public const int POIZ_DAMAGE_FIELD_PARAM = 5;

    // battle
    public const float BATTLE_LINE_SIZE_NEW = 450.0f;
    public const float BATTLE_LINE_SIZE_OLD = 240.0f;
    /// <summary>
    /// The new line size over the old, 450 / 240 = 1.875. It is typed in by hand, so it must be
    /// updated whenever either size changes.
    /// </summary>
    public const float BATTLE_LINE_SIZE_PAR = 1.875f;
    public const float BATTLE_FPS_NEW = 30.0f;
    public const float BATTLE_FPS_OLD = 12.0f;
    /// <summary>
    /// The old rate over the new, 12 / 30 = 0.4, which is the opposite direction to the line size
    /// ratio above. Multiplying by it turns a count of new frames into old ones: 30 becomes 12. It
    /// too must be kept in step by hand.
    /// </summary>
    public const float BATTLE_FPS_PAR = 0.4f;
    public const int BATTLE_HARD_MODE_EP = 25;
    public const int BATTLE_HARD_MODE_DROP = 25;
    /// <summary>
    /// A long, like the millisecond parameter of CustomPlugin.Vibrate, so it can be passed without
    /// a conversion.
    /// </summary>
    public const long BATTLE_VIBRATION_TIME = 100L;
    public const float BATTLE_QUAKE_TIME = 0.1f;
    public const float BATTLE_QUAKE_X = 2.0f;
    public const float BATTLE_QUAKE_Y = 2.0f;
    public const float BATTLE_DMG_WAIT_TIME = 0.4f;
    public const float BATTLE_STATE_WAIT_TIME = 0.6f;
    public const float BATTLE_TIME_SCALE = 1.2f;
    public const float BATTLE_AUTO_TIME_SCALE = 1.8f;

    // farm
    public const int FARM_TYPE_MAX = 4;
    public const int FARM_EARTH_MAX = 6;
    /// <summary>
    /// Prices exist for levels 2 and 3 only, so a higher maximum needs a further price constant.
    /// </summary>
    public const int FARM_LV_MAX = 3;
    public const int FARM_SEED_TIME = 3;
    public const int FARM_LV2_PRICE = 1000;
    public const int FARM_LV3_PRICE = 5000;
    public const int FARM_STOCK_MAX = 100;

    // field movement
    public const float MAP_PLAYER_SPEED = 4.0f;
    public const float MAP_PLAYER_GRAVITY = 2.0f;
    public const float MAP_JOYSTICK_MIN = 0.3f;

    // sprite names in the system atlas
    public const string QUESTION_ICON = "icon_0038";
    public const string STATE_MESSAGE_ICON = "icon_0375";
    public const string MONY_ICON = "icon_0003";
    public const string JUWEL_ICON = "icon_0002";
    public const string BUY_ICON_1 = "icon_0012";
    public const string BUY_ICON_2 = "icon_0013";
    public const string BUY_ICON_3 = "icon_0014";
    public const string BUY_ICON_4 = "icon_0015";
    public const string BUY_ICON_5 = "icon_0016";
    public const string BUY_ICON_6 = "icon_0017";
    /// <summary>
    /// The sprite numbers run backwards here: suffix and sprite number add up to 12, so 1 is
    /// icon_0011 and 7 is icon_0005. The BUY_ICON names run forwards, from icon_0012 to icon_0017,
    /// so the two sets cannot share one index formula.
    /// </summary>
    public const string ARROR_ICON_1 = "icon_0011";
    public const string ARROR_ICON_2 = "icon_0010";
    public const string ARROR_ICON_3 = "icon_0009";
    public const string ARROR_ICON_4 = "icon_0008";
    public const string ARROR_ICON_5 = "icon_0007";
    public const string ARROR_ICON_6 = "icon_0006";
    public const string ARROR_ICON_7 = "icon_0005";

    // placeholders of unknown and empty entries (full-width signs)
    public const string NONE_STRING_8 = "－－－－－－－－";
    public const string NONE_STRING_5 = "－－－－－";
    public const string QUESTION_STRING_8 = "？？？？？？？？";
    public const string QUESTION_STRING_5 = "？？？？？";
}
