/// <summary>
/// What one target's part of a skill use carries from step to step: the user, the target, the skill row, the
/// damage value of the common steps (0 after a reflected hit) and the multi-hit's total and counter.
/// </summary>
public sealed class SkillFuncOneParam
{
    public CharacterInfo user;
    public CharacterInfo pCharaInfo;
    public Skill skill;
    public int dmg;
    public int dmg_all;
    public int i;

    public SkillFuncOneParam(CharacterInfo user, CharacterInfo pCharaInfo, Skill skill)
    {
        this.user = user;
        this.pCharaInfo = pCharaInfo;
        this.skill = skill;
    }
}
