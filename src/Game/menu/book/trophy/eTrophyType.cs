/// <summary>The trophy list's tabs: the tavern's and the adventure's trophies; Max is none.</summary>
public enum eTrophyType
{
    Bar = 0,
    Battle = 1,
    Max = 2,
}
