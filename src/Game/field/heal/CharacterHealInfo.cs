/// <summary>A candidate of the field heal: who heals whom with which skill, at what cost.</summary>
public class CharacterHealInfo
{
    public CharacterInfo? pUseChara;
    /// <summary>None for a group heal.</summary>
    public CharacterInfo? pTargetChara;
    public SkillLabel skillLabel;
    public float usePoint;

    public CharacterHealInfo() { }

    public CharacterHealInfo(CharacterInfo pUseChara, SkillLabel skillLabel, CharacterInfo? pTargetChara, float usePoint)
    {
        this.pUseChara = pUseChara;
        this.skillLabel = skillLabel;
        this.pTargetChara = pTargetChara;
        this.usePoint = usePoint;
    }
}
