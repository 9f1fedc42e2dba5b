/// <summary>The HP gauge shown over an enemy in battle.</summary>
public class BattleHpGaugeController : Behaviour
{
}
