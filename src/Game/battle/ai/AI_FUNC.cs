/// <summary>What the AI decided for the acting battler, and how far carrying it out has come.</summary>
public enum AI_FUNC
{
    ATK = 0,
    SKL = 1,
    DEF = 2,
    ESC = 3,
    ESC_CHECK = 4,
    BST = 5,
    BST_PWUP = 6,
    BST_HEAL = 7,
    END = 8,
}
