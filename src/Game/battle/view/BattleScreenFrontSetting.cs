/// <summary>On an effect: while its particles play, their colour over lifetime tints the front layer <see cref="BattleScreenFront"/>.</summary>
public class BattleScreenFrontSetting : SingletonComponent<BattleScreenFrontSetting>
{
    public ParticleSystem? particle;

    protected override void OnAwake() => particle = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (!BattleScreenFront.IsActive(true)) return;
        BattleScreenTint.Apply(particle, BattleScreenFront.I!.image);
    }
}
