/// <summary>The component on a battler's model.</summary>
public class BattleCharacterController : Behaviour
{
    /// <summary>The battler's poses; the animator's state names are the member names.</summary>
    public enum eANIMATION
    {
        wait = 0,
        bow = 1,
        spear = 2,
        sword = 3,
        attack = 4,
        damage = 5,
        win = 6,
        skill = 7,
        shield = 8,
        down = 9,
        magic = 10,
        MAX = 11,
    }
}
