/// <summary>A skill a character has just learned, shown after a won battle.</summary>
public class BattleNewSkill
{
    public PlayerLabel playerLabel;
    public SkillLabel skillLabel;

    public BattleNewSkill(PlayerLabel playerLabel, SkillLabel skillLabel)
    {
        this.playerLabel = playerLabel;
        this.skillLabel = skillLabel;
    }
}
