/// <summary>What a character record stands for; <see cref="Max"/> marks a record nothing has claimed yet.</summary>
public enum eCharacterType
{
    Player = 0,
    Enemy = 1,
    Npc = 2,
    Object = 3,
    Max = 4,
}
