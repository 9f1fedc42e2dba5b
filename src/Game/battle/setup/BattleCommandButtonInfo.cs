/// <summary>A switch button of the battle: the button, its caption and its off (0) and on (1) looks.</summary>
public class BattleCommandButtonInfo : Behaviour
{
    public Button? button;
    public Text? buttonText;
    public SpriteChanger? spriteChanger;
}
