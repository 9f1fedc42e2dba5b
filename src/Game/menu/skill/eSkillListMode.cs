/// <summary>The skill screen's layers: the list, choosing a target, choosing a row to move, moving it.</summary>
public enum eSkillListMode
{
    Normal = 0,
    UseChara = 1,
    SortSelect = 2,
    SortMove = 3,
}
