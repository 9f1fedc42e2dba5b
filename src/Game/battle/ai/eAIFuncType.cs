/// <summary>The action categories the AI weighs; the index into the battle manager's category weights.</summary>
public enum eAIFuncType
{
    Heal = 0,
    Resurrection = 1,
    Attack = 2,
    AttackSkill = 3,
    MagicSkill = 4,
    Buff = 5,
    DeBuff = 6,
    Defense = 7,
    Escape = 8,
    Max = 9,
}
