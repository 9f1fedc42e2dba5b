namespace Tavern.Engine;

/// <summary>A texture cut into sub-sprites; loading it by name yields all of them.</summary>
public sealed class SpriteSheet
{
    public string name { get; set; } = "";
    public int width { get; set; }
    public int height { get; set; }
    public List<Sprite> sprites { get; set; } = new();

    public SpriteSheet() { }

    public SpriteSheet(string name, int width, int height, IEnumerable<Sprite> sprites)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.sprites = sprites.ToList();
        foreach (var s in this.sprites) s.sheetName ??= name;
    }

    /// <summary>The sub-sprite with exactly this name, or null.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        foreach (var s in sprites)
            if (s.name == spriteName) return s;
        return null;
    }
}
