/// <summary>The component on a battler's model.</summary>
public class BattleCharacterController : Behaviour
{
}
