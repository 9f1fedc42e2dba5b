using System.Collections;

/// <summary>Switches a particle effect's object off once the effect and its child effects have finished.</summary>
public class DisableParticle : Behaviour
{
    protected override void OnEnable() => StartRoutine(WaitAndDisable());

    private IEnumerator WaitAndDisable()
    {
        var particles = GetComponent<ParticleSystem>();
        if (!particles.IsAlive()) yield break;
        while (particles.IsAlive() && particles.HasLiveParticles(true)) yield return null;
        sceneObject.SetActive(false);
    }
}
