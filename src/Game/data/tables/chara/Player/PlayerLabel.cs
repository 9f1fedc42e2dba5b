/// <summary>Rows of the Player table, in row order.</summary>
public enum PlayerLabel
{
    NONE = 0,
    PLAYER_01,
    PLAYER_02,
    PLAYER_03,
    PLAYER_04,
    PLAYER_05,
    PLAYER_06,
    PLAYER_07,
    Num,
}
