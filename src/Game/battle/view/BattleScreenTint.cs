/// <summary>The colour a playing particle effect gives a tint layer; none while it is stopped or has no colour over lifetime.</summary>
public static class BattleScreenTint
{
    public static Color? Current(ParticleSystem? particle)
    {
        if (!particle.IsAlive()) return null;
        var colors = particle!.colorOverLifetime;
        if (!colors.enabled || !particle.isPlaying) return null;
        return colors.color.Evaluate(MMath.Div(particle.time, particle.main.duration));
    }

    /// <summary>Writes the effect's colour into the layer's image; a stopped effect leaves the last colour written.</summary>
    public static void Apply(ParticleSystem? particle, Image? image)
    {
        if (!image.IsAlive()) return;
        var color = Current(particle);
        if (color.HasValue) image!.color = color.Value;
    }
}
