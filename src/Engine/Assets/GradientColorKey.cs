using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A colour, alpha included, at a point 0..1 of a gradient.</summary>
public sealed class GradientColorKey
{
    [JsonConverter(typeof(ColorJsonConverter))]
    public Color color { get; set; } = Color.white;
    public float time { get; set; }

    public GradientColorKey() { }

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
