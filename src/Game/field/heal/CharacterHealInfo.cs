/// <summary>A candidate of the field heal: who heals whom with which skill, at what cost.</summary>
public class CharacterHealInfo
{
    public CharacterInfo? pUseChara;
    public CharacterInfo? pTargetChara;
    public SkillLabel skillLabel;
    public float usePoint;
}
