namespace Tavern.Content;

/// <summary>
/// The effects of the "effect" bundle made from templates, named by the Effect rows' file paths: the event scripts'
/// sparkle, which loops until its script stops it.
/// </summary>
public static class EffectTemplates
{
    public const string EventSparkle = "eff_event_sparkle";

    public static readonly string[] Names = { EventSparkle };

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(EventSparkle, () =>
        {
            var o = new SceneObject(EventSparkle);
            o.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset(EventSparkle, 1.5f, loop: true)
            {
                startLifetime = 0.6f,
                startColor = new Color(1f, 0.95f, 0.6f, 1f),
            };
            return o;
        });
        return set;
    }
}
