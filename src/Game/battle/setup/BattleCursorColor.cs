/// <summary>The look of a cursor panel over a battler: a choosable target, the actor, the chosen target.</summary>
public enum BattleCursorColor
{
    White = 0,
    Red = 1,
    Blue = 2,
}
