/// <summary>Removes its effect object once the particle system of its child "root" has run its duration.</summary>
public class FT_DestroyParticleByDuration : Behaviour
{
    public const string ROOT_NAME = "root";

    public float destroyTime = 10f;
    public ParticleSystem? rootParticle;

    protected override void Start()
    {
        var root = transform.Find(ROOT_NAME);
        rootParticle = root.IsAlive() ? root!.sceneObject.GetComponent<ParticleSystem>() : null;
        if (rootParticle.IsAlive()) destroyTime = rootParticle!.main.duration;
        else Log.Warning("[FT_DestroyParticleByDuration] " + sceneObject.name + " has no particle system \"" + ROOT_NAME + "\": it goes after " + destroyTime + " s");
        Objects.Destroy(sceneObject, destroyTime);
    }
}
