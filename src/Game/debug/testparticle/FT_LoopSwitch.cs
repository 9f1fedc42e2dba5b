/// <summary>Lets a looping effect run down: after a while it switches looping off on all its particle systems.</summary>
public class FT_LoopSwitch : Behaviour
{
    public float loopOffTiming;
    public ParticleSystem[] particleSystems = Array.Empty<ParticleSystem>();
    public float currentTime;

    protected override void Start() => particleSystems = sceneObject.GetComponentsInChildren<ParticleSystem>(true);

    protected override void Update()
    {
        // 0: the effect loops for ever
        if (loopOffTiming == 0f) return;
        currentTime += Time.deltaTime;
        if (currentTime <= loopOffTiming) return;
        foreach (var system in particleSystems)
        {
            if (!system.IsAlive()) continue;
            var main = system.main;
            main.loop = false;
        }
    }
}
