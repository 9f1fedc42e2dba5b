/// <summary>Removes its effect object a fixed time after it starts.</summary>
public class FT_DestroyParticleAtTime : Behaviour
{
    public float destroyTime = 10f;

    protected override void Start() => Objects.Destroy(sceneObject, destroyTime);
}
