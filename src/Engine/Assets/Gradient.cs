namespace Tavern.Engine;

/// <summary>Colour keys over 0..1, blended linearly between neighbours.</summary>
public sealed class Gradient
{
    public List<GradientColorKey> colorKeys { get; set; } = new();

    public Gradient() { }

    public Gradient(params GradientColorKey[] keys) { colorKeys = keys.ToList(); }

    /// <summary>White with no keys; the end keys hold beyond their times.</summary>
    public Color Evaluate(float time)
    {
        if (colorKeys.Count == 0) return Color.white;
        var keys = colorKeys.OrderBy(k => k.time).ToList();
        if (time <= keys[0].time) return keys[0].color;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.time) continue;
            var a = keys[i - 1];
            var span = b.time - a.time;
            return span <= 0f ? b.color : Color.Lerp(a.color, b.color, (time - a.time) / span);
        }
        return keys[^1].color;
    }
}
