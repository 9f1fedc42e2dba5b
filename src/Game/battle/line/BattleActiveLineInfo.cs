/// <summary>One battler's icon on the battle's timing line.</summary>
public class BattleActiveLineInfo : Behaviour
{
}
