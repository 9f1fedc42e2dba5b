namespace Tavern.Content;

/// <summary>
/// The effects of the "effect" bundle made from templates, named by the Effect rows' file paths: the event scripts'
/// sparkle, which loops until its script stops it, and the battle's effects, one for the party's side and one for
/// the enemies', each a short burst that its Effect row's time removes.
/// </summary>
public static class EffectTemplates
{
    public const string EventSparkle = "eff_event_sparkle";

    // name, seconds of the burst, colour
    private static readonly (string name, float duration, Color color)[] s_Battle =
    {
        ("eff_grit", 1.2f, new Color(1f, 0.85f, 0.3f, 1f)),
        ("eff_hit_blunt", 0.5f, new Color(1f, 1f, 1f, 1f)),
        ("eff_hit_slash", 0.5f, new Color(0.9f, 0.95f, 1f, 1f)),
        ("eff_hit_arrow", 0.6f, new Color(0.95f, 0.9f, 0.7f, 1f)),
        ("eff_fire", 1f, new Color(1f, 0.45f, 0.1f, 1f)),
        ("eff_ice", 1f, new Color(0.6f, 0.85f, 1f, 1f)),
        ("eff_spores", 1.2f, new Color(0.6f, 0.4f, 0.8f, 1f)),
        ("eff_heal", 1f, new Color(0.6f, 1f, 0.7f, 1f)),
        ("eff_revive", 1.2f, new Color(1f, 1f, 0.8f, 1f)),
        ("eff_drain", 1f, new Color(0.5f, 0.1f, 0.4f, 1f)),
        ("eff_mirror", 1f, new Color(0.8f, 0.9f, 1f, 1f)),
        ("eff_roar", 1.5f, new Color(1f, 0.6f, 0.4f, 1f)),
    };

    private const string EnemySuffix = "_enemy";

    public static readonly string[] Names = new[] { EventSparkle }
        .Concat(s_Battle.SelectMany(e => new[] { e.name, e.name + EnemySuffix })).ToArray();

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(EventSparkle, Sparkle);
        foreach (var (name, duration, color) in s_Battle)
        {
            foreach (var variant in new[] { name, name + EnemySuffix })
                set.AddTemplate(variant, () => Burst(variant, duration, color));
        }
        return set;
    }

    /// <summary>The template of an effect by its name, for the app's own copy of the effects; none for another name.</summary>
    public static ObjectTemplate? Template(string name)
    {
        if (name == EventSparkle) return new ObjectTemplate(name, Sparkle);
        foreach (var (battle, duration, color) in s_Battle)
            if (name == battle || name == battle + EnemySuffix) return new ObjectTemplate(name, () => Burst(name, duration, color));
        return null;
    }

    private static SceneObject Sparkle()
    {
        var o = new SceneObject(EventSparkle);
        o.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset(EventSparkle, 1.5f, loop: true)
        {
            startLifetime = 0.6f,
            startColor = new Color(1f, 0.95f, 0.6f, 1f),
        };
        return o;
    }

    private static SceneObject Burst(string name, float duration, Color color)
    {
        var o = new SceneObject(name);
        o.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset(name, duration) { startLifetime = duration * 0.5f, startColor = color };
        return o;
    }
}
