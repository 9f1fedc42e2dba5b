/// <summary>On an effect: while its particles play, their colour over lifetime tints the back layer <see cref="BattleScreen"/>.</summary>
public class BattleScreenSetting : Behaviour
{
    public ParticleSystem? particle;

    protected override void Awake() => particle = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (!BattleScreen.IsActive(true)) return;
        BattleScreenTint.Apply(particle, BattleScreen.I!.image);
    }
}
