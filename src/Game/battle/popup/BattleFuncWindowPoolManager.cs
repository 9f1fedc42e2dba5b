/// <summary>The toast queue of the battle and the field.</summary>
public class BattleFuncWindowPoolManager : Behaviour
{
}
