/// <summary>What the smithy's list is open for: enchanting or breaking.</summary>
public enum eKajiyaType
{
    Buff = 0,
    Break = 1,
}
