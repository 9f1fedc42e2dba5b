/// <summary>The facing shared by the player, the characters and the scripts.</summary>
public enum eDirect
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    None = 4,
    LeftUp = 5,
    LeftDown = 6,
    RightUp = 7,
    RightDown = 8,
}
