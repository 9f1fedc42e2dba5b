namespace Tavern.Engine;

/// <summary>A picture known by name and size; its pixels are not modelled.</summary>
public class Texture
{
    public string name { get; set; } = "";
    public int width { get; set; }
    public int height { get; set; }

    public override string ToString() => name;
}
