namespace Tavern.Engine;

/// <summary>The closed set of what a bundle can hold. Each kind maps to one known type; the file never names a type.</summary>
public enum AssetKind
{
    /// <summary>A record of a game type, found through the bundle's type registry by its tag.</summary>
    Data,
    ObjectTemplate,
    Sprite,
    SpriteSheet,
    SpriteAtlas,
    AudioClip,
    Material,
    AnimatorController,
    Timeline,
    ParticleEffect,
}
