using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>What a particle effect shows, reduced to what code observes: timing and colours.</summary>
public sealed class ParticleEffectAsset
{
    public string name { get; set; } = "";

    /// <summary>Seconds of one cycle.</summary>
    public float duration { get; set; } = 1f;
    public bool loop { get; set; }

    /// <summary>How long the last particles live after emission ends; the effect is alive until then.</summary>
    public float startLifetime { get; set; }

    [JsonConverter(typeof(ColorJsonConverter))]
    public Color startColor { get; set; } = Color.white;

    public bool colorOverLifetimeEnabled { get; set; }
    public Gradient colorOverLifetime { get; set; } = new();

    public List<ParticleEffectAsset> children { get; set; } = new();

    public ParticleEffectAsset() { }

    public ParticleEffectAsset(string name, float duration, bool loop = false)
    {
        this.name = name;
        this.duration = duration;
        this.loop = loop;
    }

    /// <summary>A deep copy, so a live effect can change its settings without touching the shared asset.</summary>
    public ParticleEffectAsset Clone() => new(name, duration, loop)
    {
        startLifetime = startLifetime,
        startColor = startColor,
        colorOverLifetimeEnabled = colorOverLifetimeEnabled,
        colorOverLifetime = new Gradient(colorOverLifetime.colorKeys.Select(k => new GradientColorKey(k.color, k.time)).ToArray()),
        children = children.Select(c => c.Clone()).ToList(),
    };
}
