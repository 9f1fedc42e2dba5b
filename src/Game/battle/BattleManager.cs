/// <summary>The battle scene's manager; so far the list of newly learned skills it shows after a victory.</summary>
public class BattleManager : SingletonComponent<BattleManager>
{
    public List<BattleNewSkill> battleNewSkill = new();
}
