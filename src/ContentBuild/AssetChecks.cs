/*
 * Checks finished asset values before they go into a bundle, and reads or sets the name inside
 * them. Check picks the rule by the value's type and returns the text of the first fault it meets,
 * or null, and the caller adds the asset's name in front. For values that carry a name, NameOf and
 * SetName are used first, so that Check sees the value already named. Nothing is stored between
 * calls.
 */
namespace Tavern.ContentBuild;

/// <summary>What a value must satisfy beyond its shape, so that the game never meets a sheet without sprites or a clip of no length.</summary>
internal static class AssetChecks
{
    /// <summary>
    /// An empty result means either an unnamed value or a type without a name here. The caller
    /// takes it as leave to set the entry's name.
    /// </summary>
    public static string NameOf(object value) => value switch
    {
        Sprite s => s.name,
        SpriteSheet s => s.name,
        SpriteAtlas a => a.name,
        AudioClip c => c.name,
        Material m => m.name,
        AnimatorController a => a.name,
        TimelineAsset t => t.name,
        ParticleEffectAsset p => p.name,
        _ => "",
    };

    /// <summary>
    /// A type that is not listed is passed over silently, so a new named asset type needs a case
    /// both here and in NameOf.
    /// </summary>
    public static void SetName(object value, string name)
    {
        switch (value)
        {
            case Sprite s: s.name = name; break;
            case SpriteSheet s:
                s.name = name;
                // Sprites learn which sheet they belong to, but one that already states a sheet
                // name keeps it, since only null is replaced.
                foreach (var sub in s.sprites) sub.sheetName ??= name;
                break;
            case SpriteAtlas a: a.name = name; break;
            case AudioClip c: c.name = name; break;
            case Material m: m.name = name; break;
            case AnimatorController a: a.name = name; break;
            case TimelineAsset t: t.name = name; break;
            case ParticleEffectAsset p: p.name = name; break;
        }
    }

    /// <summary>The fault of a value, or none when it is sound.</summary>
    public static string? Check(object value, string name) => value switch
    {
        Sprite s => Size(s.width, s.height),
        SpriteSheet s => s.width <= 0 || s.height <= 0 ? "a sheet needs a width and a height above 0" : Sprites(s.sprites, "sheet"),
        SpriteAtlas a => Sprites(a.sprites, "atlas"),
        AudioClip c => !float.IsFinite(c.length) || c.length <= 0 ? "a clip needs a length above 0 seconds" : null,
        Material m => m.shaderName.Length == 0 ? "a material needs a \"shaderName\"" : null,
        AnimatorController a => Animator(a),
        TimelineAsset t => Timeline(t),
        ParticleEffectAsset p => Particles(p),
        ObjectTemplateAsset => null,
        _ => null,
    };

    /// <summary>
    /// IsFinite has to be asked as well: NaN &lt;= 0 is false, and infinity is above 0, so the
    /// comparisons alone would let both through.
    /// </summary>
    private static string? Size(float width, float height)
        => !float.IsFinite(width) || !float.IsFinite(height) || width <= 0 || height <= 0 ? "a sprite needs a width and a height above 0" : null;

    /// <summary>
    /// Shared by sheets and atlases, with "what" naming the holder in the message.
    /// </summary>
    private static string? Sprites(List<Sprite> sprites, string what)
    {
        if (sprites.Count == 0) return $"the {what} has no sprites";
        // Names are compared exactly, so "Coin" and "coin" count as two sprites.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            if (s.name.Length == 0) return $"a sprite of the {what} has no name";
            if (!seen.Add(s.name)) return $"the sprite \"{s.name}\" is in the {what} twice";
            if (Size(s.width, s.height) is { } fault) return $"\"{s.name}\": {fault}";
        }
        return null;
    }

    private static string? Animator(AnimatorController a)
    {
        if (a.states.Count == 0) return "an animator needs at least one state";
        // Filled completely before the default state and the transitions are checked, because a
        // transition may name a state listed later.
        var states = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in a.states)
        {
            if (s.name.Length == 0) return "a state has no name";
            if (!states.Add(s.name)) return $"the state \"{s.name}\" is listed twice";
            if (!float.IsFinite(s.length) || s.length < 0) return $"the state \"{s.name}\" needs a clip length of 0 or more";
        }
        // An empty default is accepted. Only a name that is given has to exist.
        if (a.defaultState.Length > 0 && !states.Contains(a.defaultState)) return $"the default state \"{a.defaultState}\" is not a state";
        foreach (var t in a.transitions)
        {
            if (!states.Contains(t.destinationState)) return $"a transition leads to \"{t.destinationState}\", which is not a state";
            // A transition may leave out its source, but the destination above is required in
            // every case.
            if (!string.IsNullOrEmpty(t.sourceState) && !states.Contains(t.sourceState)) return $"a transition starts at \"{t.sourceState}\", which is not a state";
        }
        var parameters = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in a.parameters)
        {
            if (p.name.Length == 0 || !parameters.Add(p.name)) return $"the parameter \"{p.name}\" is unnamed or listed twice";
        }
        return null;
    }

    private static string? Timeline(TimelineAsset t)
    {
        if (!double.IsFinite(t.duration) || t.duration < 0) return "a timeline needs a duration of 0 or more";
        foreach (var clip in t.allClips)
        {
            // Touching the end is allowed: in a timeline of 2 seconds a clip from 1.5 with length
            // 0.5 passes, while length 0.75 ends at 2.25 and is a fault.
            if (clip.start < 0 || clip.length < 0 || clip.start + clip.length > t.duration)
                return $"the clip \"{clip.name}\" does not lie within the timeline's {t.duration} seconds";
        }
        return null;
    }

    private static string? Particles(ParticleEffectAsset p)
    {
        if (!float.IsFinite(p.duration) || p.duration <= 0) return "an effect needs a duration above 0 seconds";
        if (!float.IsFinite(p.startLifetime) || p.startLifetime < 0) return "an effect needs a start lifetime of 0 or more";
        foreach (var child in p.children)
        {
            // Children follow the same rules at any depth, and each level adds its prefix, so a
            // fault two levels down reads "a child effect: a child effect: ...".
            if (Particles(child) is { } fault) return $"a child effect: {fault}";
        }
        return null;
    }
}
