namespace Tavern.Engine;

/// <summary>The name each kind has in bundle files and content sources, and the engine type it reads into.</summary>
public static class AssetKindNames
{
    private static readonly (AssetKind Kind, string Name, Type? Type)[] s_Kinds =
    {
        (AssetKind.Data, "data", null),
        (AssetKind.ObjectTemplate, "template", typeof(ObjectTemplateAsset)),
        (AssetKind.Sprite, "sprite", typeof(Sprite)),
        (AssetKind.SpriteSheet, "spritesheet", typeof(SpriteSheet)),
        (AssetKind.SpriteAtlas, "atlas", typeof(SpriteAtlas)),
        (AssetKind.AudioClip, "audio", typeof(AudioClip)),
        (AssetKind.Material, "material", typeof(Material)),
        (AssetKind.AnimatorController, "animator", typeof(AnimatorController)),
        (AssetKind.Timeline, "timeline", typeof(TimelineAsset)),
        (AssetKind.ParticleEffect, "particles", typeof(ParticleEffectAsset)),
    };

    public static IEnumerable<string> All => s_Kinds.Select(k => k.Name);

    public static string Name(AssetKind kind) => Array.Find(s_Kinds, k => k.Kind == kind).Name;

    public static bool TryParse(string name, out AssetKind kind)
    {
        foreach (var k in s_Kinds)
        {
            if (k.Name == name) { kind = k.Kind; return true; }
        }
        kind = AssetKind.Data;
        return false;
    }

    /// <summary>The engine type of a kind; none for data, whose type comes from a registry.</summary>
    public static Type? EngineType(AssetKind kind) => Array.Find(s_Kinds, k => k.Kind == kind).Type;

    /// <summary>The kind of an engine asset type; false for anything else (a data record).</summary>
    public static bool TryGetEngineKind(Type type, out AssetKind kind)
    {
        foreach (var k in s_Kinds)
        {
            if (k.Type == type) { kind = k.Kind; return true; }
        }
        kind = AssetKind.Data;
        return false;
    }
}
