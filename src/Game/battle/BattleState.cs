/// <summary>The states of the battle's state machine; <see cref="MAX"/> is the size of its table.</summary>
public enum BattleState
{
    INIT = 0,
    FADE_IN = 1,
    START = 2,
    ACTIVE_WAIT = 3,
    PLAYER = 4,
    ENEMY = 5,
    ATACK = 6,
    SKILL = 7,
    SKILL_ACTION = 8,
    ITEM = 9,
    ITEM_ACTION = 10,
    ESCAPE = 11,
    RESULT = 12,
    LOSE = 13,
    MAX = 14,
}
