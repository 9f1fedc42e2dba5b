/// <summary>
/// The steps of a staged item or skill: an effect before the user's motion, the motion, the second effect with its
/// hit, the third with its own, the falls and the last wait. The battle's item and skill actions and the skill test
/// scene step through the same list.
/// </summary>
public enum eActionState
{
    NONE = 0,
    EFFECT_1_SET = 1,
    EFFECT_1_WAIT = 2,
    MOTION_SET = 3,
    MOTION_WAIT = 4,
    EFFECT_2_SET = 5,
    DAMAGE_2_TIME_WAIT = 6,
    DAMAGE_2_FUNC_WAIT = 7,
    EFFECT_2_WAIT = 8,
    EFFECT_3_SET = 9,
    DAMAGE_3_TIME_WAIT = 10,
    DAMAGE_3_FUNC_WAIT = 11,
    DEAD_CHECK = 12,
    LAST_WAIT = 13,
    END = 14,
    WAIT = 15,
}
