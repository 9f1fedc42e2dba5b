/*
 * Decides whether an asset is whole enough to use, answering with a short text for the first fault
 * found, or null for none. Fault chooses a check by the asset's runtime type, and an asset that
 * implements IAssetShape judges itself. The private checks rule out missing names and lists before
 * looking inside them, then pass nested lists to ListFault, which runs one check per item and
 * stops at the first fault. No state is kept, so the answer depends only on the asset passed in.
 */
namespace Tavern.Engine;

/// <summary>A data asset that can tell whether what was read has the shape its readers rely on.</summary>
public interface IAssetShape
{
    /// <summary>The first fault found, or none when the asset is whole.</summary>
    string? ShapeFault();
}

/// <summary>
/// The checks every asset passes when it is read from a bundle. Content comes over plain HTTP with its
/// checksums from the same server, so a bundle can verify and still hold nulls or numbers no reader expects;
/// such an asset is refused at once rather than throwing later at whoever uses it.
/// </summary>
public static class AssetShape
{
    /// <summary>
    /// Arm order matters: IAssetShape is tried first, so a type that implements it answers for
    /// itself even if it also matches an arm below. A type without an arm, such as a data record
    /// lacking the interface, gives null and so passes.
    /// </summary>
    public static string? Fault(object asset) => asset switch
    {
        IAssetShape shaped => shaped.ShapeFault(),
        Sprite s => SpriteFault(s),
        SpriteSheet s => s.name is null ? "no name"
            : s.sprites is null ? "no sprite list"
            : ListFault(s.sprites, "sprite", SpriteFault),
        SpriteAtlas a => a.name is null ? "no name"
            : a.sprites is null ? "no sprite list"
            : ListFault(a.sprites, "sprite", SpriteFault),
        AudioClip c => c.name is null ? "no name" : Duration(c.length, "length"),
        Material m => MaterialFault(m),
        AnimatorController c => ControllerFault(c),
        TimelineAsset t => TimelineFault(t),
        ParticleEffectAsset p => ParticleFault(p, 0),
        ObjectTemplateAsset t => t.name is null || t.builder is null ? "no name or builder" : null,
        _ => null,
    };

    /// <summary>
    /// The root effect is depth 0, so depth 32 still passes and depth 33 is refused. This also ends
    /// the recursion if an effect is reachable from its own children.
    /// </summary>
    private const int MaxParticleDepth = 32;

    /// <summary>
    /// Zero width or height passes, and a pivot may be negative. The finite tests are needed beside
    /// the sign tests because NaN &lt; 0 is false.
    /// </summary>
    private static string? SpriteFault(Sprite s)
        => s.name is null ? "a sprite without a name"
            : !float.IsFinite(s.width) || !float.IsFinite(s.height) || s.width < 0 || s.height < 0 ? $"the sprite \"{s.name}\" has a bad size"
            : !float.IsFinite(s.pivot.x) || !float.IsFinite(s.pivot.y) ? $"the sprite \"{s.name}\" has a bad pivot"
            : null;

    private static string? MaterialFault(Material m)
    {
        if (m.name is null || m.shaderName is null) return "no name or shader";
        if (m.colors is null || m.floats is null || m.textures is null || m.textureOffsets is null) return "a property list is missing";
        foreach (var (key, value) in m.floats)
            if (!float.IsFinite(value)) return $"the property \"{key}\" is not a number";
        foreach (var (key, value) in m.textures)
            if (value is null) return $"the texture \"{key}\" has no name";
        foreach (var (key, c) in m.colors)
            if (!float.IsFinite(c.r) || !float.IsFinite(c.g) || !float.IsFinite(c.b) || !float.IsFinite(c.a)) return $"the colour \"{key}\" is not a number";
        return null;
    }

    private static string? ControllerFault(AnimatorController c)
    {
        if (c.name is null || c.defaultState is null) return "no name or default state";
        if (c.states is null || c.parameters is null || c.transitions is null) return "no state, parameter or transition list";
        // Each ?? goes on to the next list only while the one before gave null, so a state's fault
        // hides any in parameters or transitions. Null conditions are ruled out before Exists
        // reads k.parameter. Speed, exit time and transition duration need only be finite, so a
        // speed of -1 passes.
        return ListFault(c.states, "state", s =>
                   s.name is null ? "a state without a name"
                   : s.events is null || s.events.Contains(null!) ? $"the state \"{s.name}\" has a missing event"
                   : Duration(s.length, $"the state \"{s.name}\"'s length") ?? (float.IsFinite(s.speed) ? null : $"the state \"{s.name}\"'s speed is not a number"))
               ?? ListFault(c.parameters, "parameter", p => p.name is null ? "a parameter without a name" : null)
               ?? ListFault(c.transitions, "transition", t =>
                   t.destinationState is null ? "a transition without a destination"
                   : t.conditions is null || t.conditions.Contains(null!) ? $"a transition to \"{t.destinationState}\" has a missing condition"
                   : t.conditions.Exists(k => k.parameter is null) ? $"a transition to \"{t.destinationState}\" names no parameter"
                   : !float.IsFinite(t.exitTime) || !float.IsFinite(t.duration) ? $"a transition to \"{t.destinationState}\" has a time that is not a number"
                   : null);
    }

    private static string? TimelineFault(TimelineAsset t)
    {
        if (t.name is null) return "no name";
        if (!double.IsFinite(t.duration) || t.duration < 0) return "a bad duration";
        if (t.tracks is null) return "no track list";
        // A clip's start may be negative but its length may not: start -1 with length 0 passes.
        return ListFault(t.tracks, "track", track =>
            track.name is null ? "a track without a name"
            : track.clips is null ? $"the track \"{track.name}\" has no clip list"
            : ListFault(track.clips, "clip", clip =>
                clip.name is null ? "a clip without a name"
                : !double.IsFinite(clip.start) || !double.IsFinite(clip.length) || clip.length < 0 ? $"the clip \"{clip.name}\" has a bad time"
                : null));
    }

    private static string? ParticleFault(ParticleEffectAsset p, int depth)
    {
        if (depth > MaxParticleDepth) return "children nested too deep";
        if (p.name is null) return "an effect without a name";
        if (Duration(p.duration, $"the effect \"{p.name}\"'s duration") is { } d) return d;
        if (Duration(p.startLifetime, $"the effect \"{p.name}\"'s lifetime") is { } l) return l;
        // The ?. makes a missing colorOverLifetime count as a missing key, and lets the second
        // test dereference it. An empty key list passes.
        if (p.colorOverLifetime?.colorKeys is null || p.colorOverLifetime.colorKeys.Contains(null!)) return $"the effect \"{p.name}\" has a missing colour key";
        if (p.children is null) return $"the effect \"{p.name}\" has no child list";
        return ListFault(p.children, "child effect", child => ParticleFault(child, depth + 1));
    }

    /// <summary>
    /// Zero passes; -0.5, NaN and infinity do not, and with "length" as the label give "length is
    /// not a length of time".
    /// </summary>
    private static string? Duration(float value, string what)
        => float.IsFinite(value) && value >= 0 ? null : what + " is not a length of time";

    /// <summary>
    /// Null items are caught before check runs, so a check may dereference its argument. An empty
    /// list passes.
    /// </summary>
    private static string? ListFault<T>(List<T> items, string what, Func<T, string?> check) where T : class
    {
        foreach (var item in items)
        {
            if (item is null) return $"a missing {what}";
            if (check(item) is { } fault) return fault;
        }
        return null;
    }
}
