/// <summary>Rows of the ActionType table, in row order.</summary>
public enum ActionTypeLabel
{
    NONE = 0,
    ACTION_TYPE_01,
    ACTION_TYPE_02,
    ACTION_TYPE_03,
    ACTION_TYPE_04,
    ACTION_TYPE_05,
    ACTION_TYPE_06,
    ACTION_TYPE_07,
    ACTION_TYPE_08,
    Num,
}
