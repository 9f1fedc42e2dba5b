/// <summary>Mirrors an effect's timing and tint colour every frame, for looking at while effects are made; the game never reads it.</summary>
public class BattleParticleSystemParamView : Behaviour
{
    public ParticleSystem? particle;
    public float duration;
    public float time;
    public bool isPlaying;
    public bool colorOverLifetimeEnabled;
    public Color colorOverLifetimeColor;

    protected override void Awake() => particle = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (!particle.IsAlive()) return;
        isPlaying = particle!.isPlaying;
        time = particle.time;
        duration = particle.main.duration;
        colorOverLifetimeEnabled = particle.colorOverLifetime.enabled;
        colorOverLifetimeColor = particle.colorOverLifetime.color.Evaluate(MMath.Div(time, duration));
    }
}
