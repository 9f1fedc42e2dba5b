using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A packed set of sprites looked up by name.</summary>
public sealed class SpriteAtlas
{
    public string name { get; set; } = "";
    public List<Sprite> sprites { get; set; } = new();

    public SpriteAtlas() { }

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        this.name = name;
        this.sprites = sprites.ToList();
    }

    [JsonIgnore]
    public int spriteCount => sprites.Count;

    /// <summary>Copies as many sprites as fit into <paramref name="into"/>; returns how many were copied.</summary>
    public int GetSprites(Sprite[] into)
    {
        int n = Math.Min(into.Length, sprites.Count);
        for (int i = 0; i < n; i++) into[i] = sprites[i];
        return n;
    }

    /// <summary>The sprite with exactly this name, or null when the atlas has none.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        foreach (var s in sprites)
            if (s.name == spriteName) return s;
        return null;
    }
}
