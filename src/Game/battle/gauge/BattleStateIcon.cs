/// <summary>The ailment and buff icons of the name and status windows: which icon numbers a battler shows, in slot order.</summary>
public static class BattleStateIcon
{
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    public const int POIZ = 0;
    public const int DARK = 1;
    public const int SIRN = 2;
    public const int PARA = 3;
    public const int BUFF_TYPE_1 = 4;
    public const int BUFF_TYPE_2 = 5;

    private const int FIRST_SKILL_STATE = 6;
    private const int LAST_SKILL_STATE = 45;

    /// <summary>Fills <paramref name="icons"/> with the battler's icon numbers, each at most once, in the order 0 to 5.</summary>
    public static void GetIcons(CharacterInfo pChara, List<int> icons)
    {
        icons.Clear();
        var states = pChara.stateList;
        if (Remaining(states, StateType.POIZ)) icons.Add(POIZ);
        if (Remaining(states, StateType.DARK)) icons.Add(DARK);
        if (Remaining(states, StateType.SIRN)) icons.Add(SIRN);
        if (Remaining(states, StateType.PARA)) icons.Add(PARA);
        if (HasSkillState(states, 1)) icons.Add(BUFF_TYPE_1);
        if (HasSkillState(states, 2)) icons.Add(BUFF_TYPE_2);
    }

    /// <summary>Shows the icons in the first slots and hides the rest.</summary>
    public static void Fill(SpriteChanger?[] slots, List<int> icons)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (!slot.IsAlive()) continue;
            if (i < icons.Count && icons[i] < slot!.spriteList.Length) slot.ChangeSprite(icons[i], false);
            else slot!.SetEnable(false);
        }
    }

    public static void HideAll(SpriteChanger?[] slots)
    {
        foreach (var slot in slots)
            if (slot.IsAlive()) slot!.SetEnable(false);
    }

    private static bool Remaining(float[] states, StateType type) => (int)type < states.Length && states[(int)type] > 0f;

    private static bool HasSkillState(float[] states, int buffType)
    {
        for (int n = FIRST_SKILL_STATE; n <= LAST_SKILL_STATE && n < states.Length; n++)
        {
            if (states[n] <= 0f) continue;
            if (Excel?.GetData(MBattleSkill.GetSkillLabel((StateType)n))?.BuffType == buffType) return true;
        }
        return false;
    }
}
