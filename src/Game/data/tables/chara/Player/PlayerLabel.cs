/// <summary>Rows of the Player table, in row order.</summary>
public enum PlayerLabel
{
    NONE = 0,
    Num,
}
