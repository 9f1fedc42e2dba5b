/// <summary>Skill rules of the battle; the ones the character rules ask of it.</summary>
public static class MBattleSkill
{
    /// <summary>Whether the skill is in the character's current skill list.</summary>
    public static bool IsContains(CharacterInfo pChara, SkillLabel label) => pChara.skillList.Contains(label);

    /// <summary>Learned when each of the five growth counters reaches the skill's requirement.</summary>
    public static bool UseSkillCheck(CharacterInfo pChara, SkillLabel skill_label)
    {
        if (skill_label == SkillLabel.NONE) return false;
        var row = GameSystem.I!.excel.GetData(skill_label);
        if (row is null) return false;
        for (int i = 0; i < row.EP.Length && i < pChara.saveParam.ep.Length; i++)
        {
            if (pChara.saveParam.ep[i] < row.EP[i]) return false;
        }
        return true;
    }
}
