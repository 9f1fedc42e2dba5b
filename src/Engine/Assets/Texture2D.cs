namespace Tavern.Engine;

/// <summary>A picture known by name and size; its pixels are not modelled.</summary>
public sealed class Texture2D
{
    public string name { get; set; } = "";
    public int width { get; set; }
    public int height { get; set; }

    public Texture2D() { }

    public Texture2D(string name, int width, int height)
    {
        this.name = name;
        this.width = width;
        this.height = height;
    }

    public override string ToString() => name;
}
