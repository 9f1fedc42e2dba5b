/// <summary>Rows of the Npc table, in row order.</summary>
public enum NpcLabel
{
    NONE = 0,
    Num,
}
