/// <summary>The seed list's two tabs: the seeds held and the seeds on sale.</summary>
public enum eFarmTabType
{
    Item = 0,
    Npc = 1,
}
